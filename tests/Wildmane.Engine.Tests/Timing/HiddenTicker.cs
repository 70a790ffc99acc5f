namespace Wildmane.Engine.Tests.Timing;

/// <summary>A derived component whose base keeps a private operation it arms itself.</summary>
internal sealed class HiddenTicker : Ticker
{
}
