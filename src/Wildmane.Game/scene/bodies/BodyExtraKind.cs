/*
 * Selects the feature a builder adds for a BodyExtra.
 */
namespace Wildmane.Game.Scenes.Bodies;

public enum BodyExtraKind
{
    Antlers,
    Horns,
    Tusks,
    Wattles,
    Whiskers,
}
