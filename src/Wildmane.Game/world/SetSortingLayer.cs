using Wildmane.Engine.Effects;

namespace Wildmane.Game;

/// <summary>Puts an effect's particles on the foreground drawing layer at the order given.</summary>
public sealed class SetSortingLayer : Behaviour
{
    public const string Foreground = "Foreground";

    public int sortingOrder;
    public ParticleEffect? _particleSystem;

    protected override void Awake()
    {
        if (_particleSystem is null) return;
        _particleSystem.sortingLayerName = Foreground;
        _particleSystem.sortingOrder = sortingOrder;
    }
}
