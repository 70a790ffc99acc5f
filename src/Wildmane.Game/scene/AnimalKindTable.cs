namespace Wildmane.Game.Scenes;

/// <summary>The ten animal kinds, by kind index.</summary>
public static class AnimalKindTable
{
    public static readonly IReadOnlyList<PlayableAnimal> Kinds =
    [
        //   name            walk  fly    swim   under  jump   hang   ground egg    knock  kbPnc  carn   plant  fruit  nuts  treat hp    atk   jump  mass  drag
        new("Horse",         true, false, true,  false, true,  false, true,  false, false, false, false, true,  true,  false, 0, 1.0f, 1.0f, 1.0f, 3.0f, 0f),
        new("Coyote",        true, false, true,  false, true,  false, true,  false, false, false, true,  false, false, false, 1, 0.9f, 1.1f, 1.1f, 1.0f, 0f),
        new("Crocodile",     true, false, true,  true,  false, false, false, true,  false, false, true,  false, false, false, 1, 1.2f, 1.3f, 1.0f, 2.5f, 0f),
        new("Bear",          true, false, true,  false, true,  false, true,  false, true,  true,  true,  false, true,  true,  1, 1.4f, 1.3f, 0.8f, 4.0f, 0f),
        new("Elk",           true, false, true,  false, true,  false, true,  false, false, false, false, true,  true,  false, 0, 1.0f, 1.0f, 1.3f, 3.0f, 0f),
        new("Snow Leopard",  true, false, true,  false, true,  false, true,  false, false, false, true,  false, false, false, 1, 0.9f, 1.2f, 1.3f, 1.2f, 0f),
        new("Fruit Bat",     true, true,  false, false, false, true,  false, false, false, false, false, false, true,  false, 2, 0.7f, 0.8f, 1.0f, 0.4f, 1.5f),
        new("Mountain Goat", true, false, true,  false, true,  false, true,  false, false, false, false, true,  true,  false, 0, 0.9f, 0.9f, 1.5f, 1.2f, 0f),
        new("Eagle",         true, true,  false, false, false, false, false, true,  false, false, true,  false, false, false, 1, 0.8f, 1.1f, 1.0f, 0.5f, 1.5f),
        new("Boar",          true, false, true,  false, true,  false, true,  false, false, true,  false, true,  true,  true,  0, 1.1f, 1.1f, 0.9f, 2.0f, 0f),
    ];
}
