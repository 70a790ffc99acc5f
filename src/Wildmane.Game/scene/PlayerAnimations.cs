using Wildmane.Engine.Animation;
using Wildmane.Game.Scenes.Sound;
using static Wildmane.Engine.Animation.AnimatorCondition;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The played animal's animation, one controller per kind. Standing still, walking and trotting are one blend
/// on the gait speed "overallSpeed" (0 idle, 0.5 walk, 1 trot), running another (1 run, 2 gallop); their clips
/// carry the body forward at the kind's speeds. Poses, water, air and one-shot actions are states of their own.
/// </summary>
public static class PlayerAnimations
{
    /// <summary>Ground speeds in m/s of the walk, trot, run and gallop clips, by kind.</summary>
    private static readonly Gait[] Gaits =
    [
        new(1.7f, 3.5f, 6.5f, 11f),   // Horse
        new(1.3f, 3.0f, 6.0f, 10f),   // Coyote
        new(0.8f, 1.6f, 3.0f, 4.5f),  // Crocodile
        new(1.4f, 3.0f, 5.5f, 9f),    // Bear
        new(1.7f, 3.5f, 6.5f, 11f),   // Elk
        new(1.3f, 3.0f, 6.5f, 11f),   // Snow Leopard
        new(0.4f, 0.8f, 1.2f, 1.6f),  // Fruit Bat, crawling
        new(1.4f, 3.0f, 5.5f, 9f),    // Mountain Goat
        new(0.6f, 1.2f, 1.8f, 2.4f),  // Eagle, hopping
        new(1.3f, 2.8f, 5.0f, 8f),    // Boar
    ];

    /// <summary>Below this gait speed the body stands.</summary>
    public const float StandingGait = 0.05f;

    public static readonly IReadOnlyList<string> Floats = ["randomFloat", "moveSpeed", "rotateSpeed", "overallSpeed", "dragSpeed"];

    public static readonly IReadOnlyList<string> Bools =
    [
        "isMoving", "canMove", "isRunning", "isGrounded", "isJumping", "isStanding", "isLying", "isSitting", "isSleeping",
        "isInWater", "isSwimming", "isSubmerged", "isFighting", "isDragging", "isClinging", "isEating", "isDrinking",
        "isDigging", "isPanting", "isAlive",
    ];

    /// <summary>The one-shot actions: trigger, the state (and clip) it plays, and that clip's length in seconds.</summary>
    private static readonly (string Trigger, string State, float Length)[] OneShots =
    [
        ("attack", "Attack", 0.4f), ("bark", "Bark", 0.5f), ("growl", "Growl", 0.8f), ("roar", "Roar", 1.2f),
        ("roarchallenge", "Roar Challenge", 1.5f), ("dodge", "Dodge", 0.4f), ("gotHit", "Hit", 0.3f), ("dig", "Dig", 1f),
        ("fliprock", "Flip Rock", 0.8f), ("drag", "Drag", 0.5f), ("cling", "Cling", 0.5f), ("pee", "Pee", 1.5f),
        ("paw", "Paw", 0.8f), ("snuggle", "Snuggle", 1.5f), ("wrestle", "Wrestle", 1.5f), ("sleep", "Fall Asleep", 1f),
        ("whimper", "Whimper", 0.8f), ("Power1", "Power", 1f),
    ];

    private static readonly IReadOnlyList<AnimatorController> Controllers =
        [.. Enumerable.Range(0, Gaits.Length).Select(kind => Build(AnimalKindTable.Kinds[kind], Gaits[kind]))];

    public static AnimatorController For(int kind) => Controllers[kind];

    private static AnimatorController Build(PlayableAnimal kind, Gait gait)
    {
        // Flyers hang in the air flapping; the others fall with their legs drawn in.
        string airClip = kind.canFly ? "Fly" : "Fall";
        var toStandingPoses = StandingExits();
        var states = new List<AnimatorState>
        {
            new("Idle")
            {
                Transitions =
                [
                    To("Swimming", 0.3f, IsTrue("isSwimming")),
                    To("Airborne", 0.2f, IsFalse("isGrounded"), IsFalse("isJumping")),
                    To("Lying", 0.5f, IsTrue("isLying")),
                    To("Sit", 0.5f, IsTrue("isSitting")),
                    To("Sleep", 0.5f, IsTrue("isSleeping")),
                    // A pose left through a one-shot (a roar, a flinch) while the stick got the animal up: getting up
                    // still stands the body, which may then travel.
                    To("Stand Up", 0.3f, IsFalse("isStanding"), IsFalse("isLying"), IsFalse("isSitting"), IsFalse("isSleeping")),
                    To("Fight Idle", 0.3f, IsTrue("isFighting")),
                    To("Drinking", 0.3f, IsTrue("isDrinking")),
                    To("Eating", 0.3f, IsTrue("isEating")),
                    To("Digging", 0.3f, IsTrue("isDigging")),
                    To("Run", 0.2f, IsTrue("isStanding"), IsTrue("isRunning"), Greater("overallSpeed", StandingGait)),
                    To("Walk", 0.2f, IsTrue("isStanding"), Greater("overallSpeed", StandingGait)),
                ],
            },
            new("Walk")
            {
                Blend = new BlendTree("overallSpeed",
                [
                    new BlendChild(0f, "Idle", 1f, 0f),
                    new BlendChild(0.5f, "Walk", 1f, gait.Walk),
                    new BlendChild(1f, "Trot", 0.6f, gait.Trot),
                ]),
                Events = SoundEvents.Gait,
                Transitions =
                [
                    To("Swimming", 0.3f, IsTrue("isSwimming")),
                    To("Airborne", 0.2f, IsFalse("isGrounded")),
                    To("Run", 0.2f, IsTrue("isRunning")),
                    To("Idle", 0.2f, Less("overallSpeed", StandingGait)),
                    To("Idle", 0.2f, IsFalse("isStanding")),
                ],
            },
            new("Run")
            {
                Blend = new BlendTree("overallSpeed",
                [
                    new BlendChild(1f, "Run", 0.5f, gait.Run),
                    new BlendChild(2f, "Gallop", 0.4f, gait.Gallop),
                ]),
                Events = SoundEvents.Gait,
                Transitions =
                [
                    To("Swimming", 0.3f, IsTrue("isSwimming")),
                    To("Airborne", 0.2f, IsFalse("isGrounded")),
                    To("Walk", 0.2f, IsFalse("isRunning")),
                ],
            },
            new("Jump")
            {
                Loop = false,
                Length = 0.6f,
                Events = [new AnimationEvent(0f, "PlayJumpSound")],
                Transitions = [To("Idle", 0.2f, IsTrue("isGrounded"), IsFalse("isJumping")), Exit("Airborne", 0.2f)],
            },
            new("Airborne")
            {
                Clip = airClip,
                Length = kind.canFly ? 0.8f : 1f,
                Events = kind.canFly ? [new AnimationEvent(0f, "PlayFlapSound")] : [],
                Transitions = [To("Swimming", 0.3f, IsTrue("isSwimming")), To("Idle", 0.2f, IsTrue("isGrounded"))],
            },
            new("Swimming") { Length = 1.2f, Events = SoundEvents.Stroke, Transitions = [To("Idle", 0.3f, IsFalse("isSwimming"))] },
            new("Lying") { Length = 4f, Transitions = [To("Stand Up", 0.3f, IsFalse("isLying"))] },
            new("Sit") { Length = 4f, Transitions = [To("Stand Up", 0.3f, IsFalse("isSitting"))] },
            new("Sleep") { Length = 4f, Events = [new AnimationEvent(0.5f, "PlaySleepSound")], Transitions = [To("Stand Up", 0.3f, IsFalse("isSleeping"))] },
            new("Stand Up")
            {
                Loop = false,
                Length = 0.6f,
                // The sound bank hears it and stands the body up, so that it may travel again.
                Events = [new AnimationEvent(0.9f, "SetIsStanding")],
                Transitions = toStandingPoses,
            },
            new("Fight Idle")
            {
                Transitions = [To("Idle", 0.3f, IsFalse("isFighting")), To("Walk", 0.2f, Greater("overallSpeed", StandingGait))],
            },
            new("Drinking") { Length = 2f, Events = [new AnimationEvent(0.3f, "PlayDrinkSound")], Transitions = [To("Idle", 0.3f, IsFalse("isDrinking"))] },
            new("Eating") { Length = 2f, Events = SoundEvents.VoiceOf("Eating"), Transitions = [To("Idle", 0.3f, IsFalse("isEating"))] },
            new("Digging") { Length = 1f, Transitions = [To("Idle", 0.3f, IsFalse("isDigging"))] },
            // The leap's pose holds while the pounce keeps the controls, and gives way to the stance when they come back.
            new("Pounce") { Length = 1f, Transitions = [To("Idle", 0.2f, IsTrue("canMove"))] },
            new("Singing") { Loop = false, Length = 3f, Transitions = [Exit("Idle", 0.3f)] },
            new("Death") { Loop = false, Length = 1.5f, Events = [new AnimationEvent(0f, "PlayDeathSound")] },
        };
        states.AddRange(OneShots.Select(o => new AnimatorState(o.State) { Loop = false, Length = o.Length, Events = SoundEvents.VoiceOf(o.State), Transitions = [Exit("Idle", 0.2f)] }));

        var anyState = new List<AnimatorTransition>
        {
            new("Death") { Conditions = [Triggered("gotKilled")], Duration = 0.2f },
            new("Jump") { Conditions = [Triggered("jump"), IsTrue("isAlive")], Duration = 0.1f },
        };
        // A dead body hears no further action: its triggers wait until it is revived.
        anyState.AddRange(OneShots.Select(o => new AnimatorTransition(o.State) { Conditions = [Triggered(o.Trigger), IsTrue("isAlive")], Duration = 0.1f }));

        return new AnimatorController(kind.animalName)
        {
            Parameters =
            [
                .. Floats.Select(f => AnimatorParameter.Float(f, f == "dragSpeed" ? 1f : 0f)),
                .. Bools.Select(b => AnimatorParameter.Bool(b, b is "canMove" or "isGrounded" or "isStanding" or "isAlive")),
                AnimatorParameter.Int("attackCount"),
                .. OneShots.Select(o => AnimatorParameter.Trigger(o.Trigger)),
                AnimatorParameter.Trigger("gotKilled"),
                AnimatorParameter.Trigger("jump"),
            ],
            States = states,
            AnyStateTransitions = anyState,
            DefaultState = "Idle",
        };
    }

    /// <summary>Getting up ends in the idle stance, or goes straight back down when another pose was asked for meanwhile.</summary>
    private static AnimatorTransition[] StandingExits() =>
    [
        To("Lying", 0.3f, IsTrue("isLying")),
        To("Sit", 0.3f, IsTrue("isSitting")),
        To("Sleep", 0.3f, IsTrue("isSleeping")),
        Exit("Idle", 0.2f),
    ];

    private static AnimatorTransition To(string state, float duration, params AnimatorCondition[] conditions) =>
        new(state) { Conditions = conditions, Duration = duration };

    private static AnimatorTransition Exit(string state, float duration) => new(state) { ExitTime = 1f, Duration = duration };

    private readonly record struct Gait(float Walk, float Trot, float Run, float Gallop);
}
