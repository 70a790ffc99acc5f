namespace Wildmane.Game;

/// <summary>What a wild animal asks of the player before it joins the herd: one of five games, drawn anew each time it is asked.</summary>
public sealed class EnemyBondScript : Behaviour
{
    /// <summary>The game the animal asks for.</summary>
    public enum BondType
    {
        Fight,
        Race,
        Roar,
        Feed,
        Clean,
    }

    public const int BondTypeCount = 5;

    public BondType myBondType;

    /// <summary>The text the animal says for each game, by its number.</summary>
    public string[] bondTypeDescriptions = [];

    /// <summary>Draws a new game and returns what the animal says about it.</summary>
    public string GetBondDescription()
    {
        SetBondType();
        int i = (int)myBondType;
        return i < bondTypeDescriptions.Length ? bondTypeDescriptions[i] : "";
    }

    /// <summary>Each game equally likely.</summary>
    public void SetBondType() => myBondType = (BondType)Random.Range(0, BondTypeCount);

    public int GetBondTypeIndex() => (int)myBondType;
}
