namespace Wildmane.Engine.Relations;

/// <summary>A deed in one of a member's memories, until the database's clock passes the expiry.</summary>
public sealed class RememberedDeed(Deed deed, double expiry)
{
    public Deed Deed { get; } = deed;
    public double Expiry { get; internal set; } = expiry;
}
