namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>What a wild animal says of each game it may ask for before joining, by the game's number, and the colour of its dirt.</summary>
public static class BondDescriptionTable
{
    public static readonly string[] Descriptions =
    [
        "Only a strong leader can lead me! Beat me in a play-fight and I will follow you.",
        "Nobody in these hills runs faster than me... Outrun me and I will join your herd!",
        "Let me hear your whinny! Call louder than me and I am yours.",
        "I'm so hungry... Would you share a treat with me?",
        "My coat is full of mud and burrs. Would you help me clean it?",
    ];

    public const string DirtColor = "6B4A2B";
}
