namespace Wildmane.Game;

// Herd ranks by level; each of the top three ranks goes to one member only.
public sealed partial class SimManager
{
    public Ranks[] possiblePackRanks = [];
    public int[] packRankLevels = [0, 10, 20, 30, 45, 60, 75];
    public int[] packRanks = new int[NaturalSlotCount];

    /// <summary>Each member in pack ID order takes the highest rank its level reaches that is still open; all are open at the start.</summary>
    public void RefreshRanks()
    {
        foreach (var rank in possiblePackRanks) rank.isAvailable = true;
        int topRanksFrom = possiblePackRanks.Length - 3;
        for (int p = 0; p < NaturalSlotCount; p++)
        {
            int natural = GetNaturalOrderIndex(p);
            int level = natural == 0 ? curLevel : mateCurrentLevel[natural - 1];
            int rank = 0;
            for (int k = Math.Min(possiblePackRanks.Length, packRankLevels.Length) - 1; k >= 0; k--)
            {
                if ((k == 0 || level >= packRankLevels[k]) && possiblePackRanks[k].isAvailable)
                {
                    rank = k;
                    break;
                }
            }

            if (rank >= topRanksFrom && rank > 0) possiblePackRanks[rank].isAvailable = false;
            packRanks[p] = rank;
        }
    }
}
