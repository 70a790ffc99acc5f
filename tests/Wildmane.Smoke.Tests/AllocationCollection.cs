namespace Wildmane.Smoke.Tests;

/// <summary>
/// The allocation tests run alone: a test running beside them on the runner's other threads can make caches and
/// pools that all scenes share grow inside their measured windows.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation";
}
