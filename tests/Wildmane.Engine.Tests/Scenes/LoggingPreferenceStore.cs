using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Scenes;

/// <summary>An in-memory store that notes each commit.</summary>
internal sealed class LoggingPreferenceStore(List<string> log) : MemoryPreferenceStore
{
    public override void Commit() => log.Add("commit");
}
