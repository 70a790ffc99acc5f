namespace Wildmane.Game.Scenes.Bodies;

/// <summary>How a body stands and moves, which decides how it is posed.</summary>
public enum BodyForm
{
    Quadruped,
    Bird,
    Fish,
}
