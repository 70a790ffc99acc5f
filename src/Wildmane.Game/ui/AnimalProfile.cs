using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>One profile column of the relationships page: who it shows and the widgets that show it.</summary>
public sealed class AnimalProfile
{
    /// <summary>The pack ID of an empty column: it is nobody's, so it never matches a herd member.</summary>
    public const int NoPackShown = -1;

    public int curPackIndexShown = NoPackShown;
    public Sprite? animalSprite, maneSprite;
    public Label? nameLabel, ageLabel, genderLabel, weightLabel, dateJoinedLabel, moodLabel;

    /// <summary>Loyalty, courage, cunning, kindness and sociability.</summary>
    public Slider?[] personalitySliders = new Slider?[Engine.Relations.RelationshipDatabase.PersonalityTraitCount];

    public bool IsEmpty => curPackIndexShown == NoPackShown;
}
