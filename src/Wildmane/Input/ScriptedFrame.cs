using System.Numerics;

namespace Wildmane.Input;

/// <summary>What a script does in one frame: the keys it holds and, while a stroke acts, where the pointer is.</summary>
internal sealed record ScriptedFrame(IReadOnlySet<string> Keys, Vector2? Pointer, bool PointerDown);
