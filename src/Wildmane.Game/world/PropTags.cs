namespace Wildmane.Game;

/// <summary>The tags of the world's small props that the played animal eats, digs, shakes, breaks or picks up.</summary>
public static class PropTags
{
    public const string Crop = "Crop";
    public const string Fruit = "Fruit";
    public const string Nut = "Nut";
    public const string Snack = "Snack";
    public const string Egg = "Egg";
    public const string DigSpot = "Dig Spot";
    public const string FlipRock = "Flip Rock";
    public const string ShakeSpot = "ShakeSpot";
    public const string Beehive = "Beehive";
    public const string Wood = "Wood";
    public const string Stone = "Stone";
    public const string BreakableRock = "Breakable Rock";
    public const string BuildObject = "BuildObject";
    public const string SniffSpot = "Sniff Spot";

    /// <summary>The player's volume that the travelling props keep within.</summary>
    public const string FaunaMoverFar = "FaunaMoverFar";
    public const string FaunaMoverClose = "FaunaMoverClose";
}
