using Wildmane.Engine.Audio;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>
/// The game's whole clip set, synthesised. Every clip is registered as a recipe made on first use; warming
/// up makes them all on worker threads meanwhile (effects first, then the zone music), so starting the
/// game does not wait for them and a clip asked for early waits only for itself.
/// </summary>
public static class GameSoundSet
{
    public static AudioClipLibrary Create(bool warmUp = true)
    {
        var library = new AudioClipLibrary();
        var recipes = AllRecipes().ToArray();
        foreach (var recipe in recipes) library.Add(recipe.Name, recipe.Make);
        if (warmUp) _ = library.WarmUp(recipes.Select(static r => r.Name));
        return library;
    }

    /// <summary>
    /// The set with every clip made before it is handed out, for hosts that count the bytes their frames make: a
    /// clip the warm-up has not reached yet would otherwise be made on the frames' own thread when the machine is busy.
    /// </summary>
    public static AudioClipLibrary CreateWarmed()
    {
        var library = Create();
        library.Warming.Wait();
        return library;
    }

    /// <summary>Every recipe of the set: the effects, then the zone music.</summary>
    public static IEnumerable<ClipRecipe> AllRecipes() =>
        InterfaceSounds.Recipes()
            .Concat(RaceSounds.Recipes())
            .Concat(BodySounds.Recipes())
            .Concat(EffectSounds.Recipes())
            .Concat(FootstepSounds.Recipes())
            .Concat(AnimalCalls.Recipes())
            .Concat(AmbienceSounds.Recipes())
            .Concat(ZoneMusic.Recipes());
}
