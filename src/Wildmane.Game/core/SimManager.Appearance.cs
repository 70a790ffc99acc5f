namespace Wildmane.Game;

// The looks of every animal kind, by kind index.
public sealed partial class SimManager
{
    public ColorStuff[] animalColorStuff = [];
}
