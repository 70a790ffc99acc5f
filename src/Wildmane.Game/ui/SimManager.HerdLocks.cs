namespace Wildmane.Game;

// The herd page's level locks: coat and mane colours open with the herd's highest level, herd places with the
// highest level anywhere in the save slot.
public sealed partial class SimManager
{
    /// <summary>The herd's highest level that opens coat and mane colour k (colour 9 has no lock).</summary>
    public static readonly int[] ColorUnlockLevels = [5, 10, 15, 20, 25, 30, 35, 45, 55];

    /// <summary>The save's highest level that opens herd place k.</summary>
    public static readonly int[] PlaceUnlockLevels = [5, 10, 15, 20, 25, 30, 40, 50, 60];

    /// <summary>Over coat colour k and mane colour k, shown while the colour is locked.</summary>
    public GameObject?[] colorLocks = new GameObject?[9];
    public GameObject?[] colorManeLocks = new GameObject?[9];

    /// <summary>Over herd place k, the herd button of the k-th mate.</summary>
    public GameObject?[] packspotLockObjects = new GameObject?[9];

    /// <summary>True when the herd has not yet reached the level that opens colour k.</summary>
    public bool IsColorLocked(int colorIndex)
    {
        CheckHighestWolfLevel();
        return colorIndex >= 0 && colorIndex < ColorUnlockLevels.Length && highestWolfLevel < ColorUnlockLevels[colorIndex];
    }

    /// <summary>The colour pictures show the played kind's adult in each coat; the coat and mane locks follow the herd's level.</summary>
    private void ShowColorLocks()
    {
        for (int k = 0; k < colorPics.Length; k++) colorPics[k].spriteName = PortraitNames.ColorPicture(curAnimalIndex, k);
        for (int k = 0; k < ColorUnlockLevels.Length; k++)
        {
            bool locked = IsColorLocked(k);
            At(colorLocks, k)?.SetActive(locked);
            At(colorManeLocks, k)?.SetActive(locked);
        }
    }

    /// <summary>Places open in order while the save's highest level reaches theirs; the walk stops at the first it does not.</summary>
    private void ShowPlaceLocks()
    {
        int highest = CheckHighestGameLevel();
        for (int k = 0; k < PlaceUnlockLevels.Length && highest >= PlaceUnlockLevels[k]; k++) At(packspotLockObjects, k)?.SetActive(false);
    }
}
