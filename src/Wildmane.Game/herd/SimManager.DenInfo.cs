namespace Wildmane.Game;

public sealed partial class SimManager
{
    /// <summary>One den of the map: its zone, its centre and its spots.</summary>
    public sealed class DenInfo
    {
        public int denZoneIndex;
        public Transform denCenterTransform = null!;
        public DenEggSpots allDenEggSpots = new();
        public BuildableObject[] allBuildableObjects = [];
    }

    /// <summary>Where eggs and pregnancies lie in a den, and where each mate slot lands.</summary>
    public sealed class DenEggSpots
    {
        public Transform[] denEggPositions = [];
        public Transform[] denLandSpots = [];
        public bool[] eggPositionIsOccupied = [];
    }
}
