namespace Wildmane.Game.Scenes.Bodies;

public enum PawStyle
{
    Hoof,
    Paw,

    /// <summary>A wide flat foot (reptiles, frogs).</summary>
    Claw,
}
