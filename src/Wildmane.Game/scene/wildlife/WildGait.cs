namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>Ground speeds in m/s a wild body's walk, trot and run clips carry it at.</summary>
public readonly record struct WildGait(float Walk, float Trot, float Run);
