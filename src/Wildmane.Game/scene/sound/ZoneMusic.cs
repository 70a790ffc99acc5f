namespace Wildmane.Game.Scenes.Sound;

/// <summary>The four zone music loops, each made on first use.</summary>
internal static class ZoneMusic
{
    public static IEnumerable<ClipRecipe> Recipes()
    {
        yield return PastoralTheme.Recipe(SoundNames.Music(0));
        yield return ReedTheme.Recipe(SoundNames.Music(1));
        yield return BellTheme.Recipe(SoundNames.Music(2));
        yield return DrumTheme.Recipe(SoundNames.Music(3));
    }
}
