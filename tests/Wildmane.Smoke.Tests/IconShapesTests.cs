/*
 * Checks the icon shapes as functions from a point to inside or outside, without painting them.
 * Samples lays a fixed grid over the icon square, and the tests count the points a shape holds to
 * measure its area, its overlap with another shape or its reach toward the border. HudNames lists
 * the names to look up, and ByName finds the shape for each. Portrait names come from
 * PortraitNames, so the checks grow with its counts.
 */
using System.Numerics;
using Wildmane.Game;
using Wildmane.Ui;

namespace Wildmane.Smoke.Tests;

/// <summary>The atlas icons: every name the HUD asks for is drawn, and each drawing stays inside its cell.</summary>
public sealed class IconShapesTests
{
    /// <summary>Samples along each side of the icon square.</summary>
    private const int Grid = 64;

    /// <summary>How far out a drawing may reach, keeping a clear border so that filtering never bleeds into the next cell.</summary>
    private const float Reach = 0.97f;

    /// <summary>
    /// ToDictionary throws on a repeated name, so this lookup depends on names being unique;
    /// ordinal comparison makes their case matter.
    /// </summary>
    private static readonly Dictionary<string, Func<Vector2, bool>> ByName =
        IconShapes.All.ToDictionary(icon => icon.Name, icon => icon.Inside, StringComparer.Ordinal);

    /// <summary>
    /// The names outside the portraits are written out by hand, so a new HUD icon is checked here
    /// once its name is added.
    /// </summary>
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

        names.Add("lock");
        for (int species = 0; species < PortraitNames.SpeciesCount; species++)
        {
            for (int age = 0; age < PortraitNames.AgeCount; age++)
            {
                for (int coat = 0; coat < PortraitNames.CoatCount; coat++)
                {
                    names.Add(PortraitNames.Coat(species, age, coat));
                    names.Add(PortraitNames.Mane(species, age, coat));
                }
            }
        }

        for (int kind = 0; kind < PortraitNames.KindCount; kind++)
        {
            for (int coat = 0; coat < PortraitNames.CoatCount; coat++) names.Add(PortraitNames.ColorPicture(kind, coat));
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(HudNames))]
    public void EveryNameTheHudUsesIsDrawnAsAShapeNotAnEmptyOrFullCell(string name)
    {
        Assert.True(ByName.TryGetValue(name, out var inside), $"no icon named {name}");

        float covered = Samples().Count(p => inside(p)) / (float)(Grid * Grid);

        // Of 4096 samples, a shape must hold from 205 to 3686, which rules out blank and solid
        // cells.
        Assert.InRange(covered, 0.05f, 0.9f);
    }

    [Fact]
    public void EveryIconLeavesTheBorderOfItsCellClear()
    {
        // Samples nearest the edge lie at 0.984 and the next ones in at 0.953, so just the
        // outermost ring of the grid is beyond Reach.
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

    public static TheoryData<int> Species => [.. Enumerable.Range(0, PortraitNames.SpeciesCount)];

    [Theory]
    [MemberData(nameof(Species))]
    public void YoungerAnimalsHaveSmallerPortraitsThatTheirManesStillSitOn(int species)
    {
        // Age 0 is the full-grown animal and has the largest head; higher ages are younger.
        int[] head = [.. Enumerable.Range(0, 3).Select(age => Area(PortraitNames.Coat(species, age, 0)))];

        Assert.True(head[0] > head[1] && head[1] > head[2], string.Join(", ", head));
        for (int age = 0; age < 3; age++)
        {
            var cat = ByName[PortraitNames.Coat(species, age, 0)];
            var mane = ByName[PortraitNames.Mane(species, age, 0)];
            int onHead = Samples().Count(p => mane(p) && cat(p));
            // More than a third of the mane's samples must fall on the head, so a mane left at
            // adult size or place around a smaller head is caught.
            Assert.True(onHead > Area(PortraitNames.Mane(species, age, 0)) / 3, $"mane of age {age} lies mostly off the head");
        }
    }

    [Fact]
    public void EachSpeciesHasAHeadOfItsOwn()
    {
        var heads = Enumerable.Range(0, PortraitNames.SpeciesCount).Select(s => ByName[PortraitNames.Coat(s, 0, 0)]).ToArray();
        for (int a = 0; a < heads.Length; a++)
        {
            for (int b = a + 1; b < heads.Length; b++)
            {
                int differ = Samples().Count(p => heads[a](p) != heads[b](p));
                // Integer division makes the limit 40, so two heads must differ in at least 41
                // samples.
                Assert.True(differ > Grid * Grid / 100, $"species {a} and {b} look alike");
            }
        }
    }

    [Fact]
    public void APatternedCoatIsCutIntoTheHeadAndAPlainOneIsNot()
    {
        int plain = Area(PortraitNames.Coat(0, 0, 0));
        Assert.Equal(plain, Area(PortraitNames.Coat(0, 0, 6)));
        // Coats from 7 on are patterned, and their marks are holes in the shape. If the plain head
        // held 1000 samples, a patterned one would have to hold 500 to 970: visibly cut, but still
        // a head.
        for (int coat = 7; coat < PortraitNames.CoatCount; coat++) Assert.InRange(Area(PortraitNames.Coat(0, 0, coat)), plain / 2, plain * 97 / 100);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AColourPictureIsTheKindsAdultNotTheYoungOfAnother(int kind)
    {
        // The species comes first in Coat and the age second, so swapping them would show a young
        // animal of species 0. Kind 0 is not tested because both calls would then be the same.
        // Same compares the delegate itself, and names sharing one delegate share an atlas cell.
        Assert.Same(ByName[PortraitNames.Coat(kind, 0, 3)], ByName[PortraitNames.ColorPicture(kind, 3)]);
        Assert.NotSame(ByName[PortraitNames.Coat(0, kind, 3)], ByName[PortraitNames.ColorPicture(kind, 3)]);
    }

    private static int Area(string name) => Samples().Count(ByName[name]);

    private static IEnumerable<Vector2> Samples()
    {
        for (int y = 0; y < Grid; y++)
        {
            // Points are taken at the centres of the grid's squares, running from -0.984 to 0.984
            // on both axes, so they lie evenly about the middle and none falls on an axis.
            for (int x = 0; x < Grid; x++) yield return new Vector2((x + 0.5f) / Grid * 2f - 1f, (y + 0.5f) / Grid * 2f - 1f);
        }
    }
}
