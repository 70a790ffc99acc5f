namespace Wildmane.Game;

/// <summary>
/// A tree a flyer can land in: spot 0 is the played animal's, spot i + 1 mate slot i's, on its crown or, for the
/// kinds that hang, under its branches. Its reach, tagged <see cref="ReachTag"/>, offers the land-in-tree button.
/// </summary>
public sealed class LandableTree : Behaviour
{
    public const string ReachTag = "LandableTree";

    public Transform[] landSpots = [];
    public Transform[] hangSpots = [];

    public Transform[] Spots(bool hang) => hang ? hangSpots : landSpots;
}
