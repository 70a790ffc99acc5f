using System.Numerics;

namespace Wildmane.Game.Tests.World;

/// <summary>A crop's toggle: shown at every roll under its chance, hidden otherwise, but never while the played animal stands beside it.</summary>
public sealed class CropToggleTests
{
    [Theory]
    [InlineData(1f, false, true)] // the default chance shows it at every toggle
    [InlineData(0f, false, false)] // a failed roll hides it
    [InlineData(0f, true, true)] // ... but not beside the played animal
    public void AToggleShowsOrHidesTheCropButNeverHidesItBesideThePlayer(float chance, bool playerBeside, bool shown)
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var crop = world.Scene.FindAll<CropScript>().First();
        crop.ShowCrop();
        var player = m.curPlayer.transform;
        player.Position = playerBeside ? crop.transform.Position + new Vector3(2f, 0.5f, 0f) : crop.transform.Position + new Vector3(400f, 0f, 400f);
        world.RunSteps(2);

        crop.spawnChance = chance;
        crop.ToggleCrop();
        Assert.Equal(shown, !crop.eaten);
        Assert.Equal(shown, crop.myCollider!.enabled);
        Assert.All(crop.myRenderers, r => Assert.Equal(shown, r.enabled));
    }
}
