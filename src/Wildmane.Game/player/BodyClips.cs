namespace Wildmane.Game;

/// <summary>The clip names bodies know how to show, and what each of them asks of the body.</summary>
public static class BodyClips
{
    /// <summary>What the named clip asks of the body; a clip it does not know stands idle.</summary>
    public static BodyClip Classify(string clip) => clip switch
    {
        "Walk" => BodyClip.Walk,
        "Trot" => BodyClip.Trot,
        "Run" => BodyClip.Run,
        "Gallop" => BodyClip.Gallop,
        "Swimming" => BodyClip.Swim,
        "Fly" => BodyClip.Fly,
        "Sit" => BodyClip.Sit,
        "Lying" or "Death" => BodyClip.Lie,
        "Stand Up" => BodyClip.StandUp,
        "Sleep" or "Fall Asleep" => BodyClip.Sleep,
        "Drinking" or "Eating" or "Digging" or "Dig" or "Flip Rock" => BodyClip.Graze,
        "Attack" or "Pounce" or "Wrestle" or "Paw" => BodyClip.Lunge,
        "Jump" or "Fall" => BodyClip.Tuck,
        "Singing" or "Roar" or "Roar Challenge" or "Bark" => BodyClip.Call,
        "Fight Idle" or "Growl" => BodyClip.Crouch,
        _ => BodyClip.Idle,
    };
}
