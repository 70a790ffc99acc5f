namespace Wildmane.Game;

/// <summary>Marks a fossil by its number; it does nothing by itself.</summary>
public sealed class CollectableFossil : Behaviour
{
    public int index;
}
