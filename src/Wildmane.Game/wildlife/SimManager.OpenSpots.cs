namespace Wildmane.Game;

// Whether the herd has room for one more.
public sealed partial class SimManager
{
    /// <summary>True when some mate slot the herd's level has opened holds neither a mate nor an egg.</summary>
    public bool CheckForOpenSpot()
    {
        CheckHighestWolfLevel();
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (highestWolfLevel >= mateunlockLevels[m] && !mateAnimals[m].Present() && !eggObjects[m].Present()) return true;
        }

        return false;
    }
}
