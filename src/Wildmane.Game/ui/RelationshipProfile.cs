using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>The middle of the relationships page: affinity, trust and maturity of the left member toward the right.</summary>
public sealed class RelationshipProfile
{
    public Slider?[] traitSliders = new Slider?[Engine.Relations.RelationshipDatabase.RelationshipTraitCount];
    public Label?[] traitCountLabels = new Label?[Engine.Relations.RelationshipDatabase.RelationshipTraitCount];
}
