using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Effects;

/// <summary>The look of one kind of fog at full opacity: its colour, where its thick air starts and its density there.</summary>
public readonly record struct FogProfile(Color color, float startDistance, float density);
