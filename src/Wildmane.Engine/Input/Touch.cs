using System.Numerics;

namespace Wildmane.Engine.Input;

/// <summary>One finger on the screen, in screen pixels with y down.</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition);
