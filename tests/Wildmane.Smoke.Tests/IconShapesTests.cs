using System.Numerics;
using Wildmane.Ui;

namespace Wildmane.Smoke.Tests;

/// <summary>The atlas icons: every name the HUD asks for is drawn, and each drawing stays inside its cell.</summary>
public sealed class IconShapesTests
{
    /// <summary>Samples along each side of the icon square.</summary>
    private const int Grid = 64;

    /// <summary>How far out a drawing may reach, keeping a clear border so that filtering never bleeds into the next cell.</summary>
    private const float Reach = 0.97f;

    private static readonly Dictionary<string, Func<Vector2, bool>> ByName =
        IconShapes.All.ToDictionary(icon => icon.Name, icon => icon.Inside, StringComparer.Ordinal);

    public static TheoryData<string> HudNames()
    {
        string[] fixedNames =
        [
            "circle", "ring", "rounded", "button1", "Star", "StarEmpty", "toggleLit", "toggleNormal",
            "icon_heart", "icon_energy", "icon_hunger", "icon_thirst", "icon_warmth", "icon_oxygen", "icon_bite",
            "icon_swipe", "icon_jump", "icon_run", "icon_heal", "icon_paw", "icon_menu", "icon_drink",
        ];
        var names = new TheoryData<string>(fixedNames);
        for (int i = 0; i < 7; i++) names.Add($"rank{i}");
        for (int i = 0; i < 4; i++)
        {
            names.Add($"material{i}");
            names.Add($"collectableMat{i}");
        }

        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 3; i++) names.Add($"treat{row}_{i}");
        }

        for (int age = 0; age < 3; age++)
        {
            for (int coat = 0; coat < 10; coat++)
            {
                names.Add($"cat{age}_{coat}");
                names.Add($"mane{age}_{coat}");
            }
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(HudNames))]
    public void EveryNameTheHudUsesIsDrawnAsAShapeNotAnEmptyOrFullCell(string name)
    {
        Assert.True(ByName.TryGetValue(name, out var inside), $"no icon named {name}");

        float covered = Samples().Count(p => inside(p)) / (float)(Grid * Grid);

        Assert.InRange(covered, 0.05f, 0.9f);
    }

    [Fact]
    public void EveryIconLeavesTheBorderOfItsCellClear()
    {
        var touching = IconShapes.All
            .Where(icon => Samples().Any(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) > Reach && icon.Inside(p)))
            .Select(icon => icon.Name);

        Assert.True(!touching.Any(), string.Join(", ", touching));
    }

    [Fact]
    public void NoTwoIconsShareAName()
    {
        var repeated = IconShapes.All.GroupBy(icon => icon.Name).Where(g => g.Count() > 1).Select(g => g.Key);

        Assert.Empty(repeated);
    }

    [Fact]
    public void YoungerAnimalsHaveSmallerPortraitsThatTheirManesStillSitOn()
    {
        int[] head = [.. Enumerable.Range(0, 3).Select(age => Area($"cat{age}_0"))];

        Assert.True(head[0] > head[1] && head[1] > head[2], string.Join(", ", head));
        for (int age = 0; age < 3; age++)
        {
            var cat = ByName[$"cat{age}_0"];
            var mane = ByName[$"mane{age}_0"];
            int onHead = Samples().Count(p => mane(p) && cat(p));
            Assert.True(onHead > Area($"mane{age}_0") / 3, $"mane of age {age} lies mostly off the head");
        }
    }

    private static int Area(string name) => Samples().Count(ByName[name]);

    private static IEnumerable<Vector2> Samples()
    {
        for (int y = 0; y < Grid; y++)
        {
            for (int x = 0; x < Grid; x++) yield return new Vector2((x + 0.5f) / Grid * 2f - 1f, (y + 0.5f) / Grid * 2f - 1f);
        }
    }
}
