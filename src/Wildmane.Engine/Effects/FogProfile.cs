using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Effects;

/// <summary>The look of one kind of fog at full opacity: its colour and the distances it starts and closes at.</summary>
public readonly record struct FogProfile(Color color, float startDistance, float endDistance);
