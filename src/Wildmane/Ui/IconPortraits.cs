using System.Numerics;
using Wildmane.Game;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>
/// The portraits: each species' head in side view, facing left, and its mane, crest or ruff laid over it. Coats
/// share one shape since the HUD tints them, except that a patterned coat is cut into the head (the dark cell
/// behind shows through). Younger ages are drawn smaller with a shorter muzzle, on the same neck base.
/// </summary>
internal static class IconPortraits
{
    /// <summary>Where the neck leaves the picture; smaller heads shrink towards it.</summary>
    private static readonly Vector2 NeckBase = new(0.3f, 0.95f);

    private static readonly Vector2 Skull = new(0.12f, -0.22f);
    private const float SkullRadius = 0.32f;

    /// <summary>The back of the neck from the poll down, which manes, ridges and crests grow from.</summary>
    private static readonly Vector2[] Crest = [Skull + new Vector2(0.18f, -0.26f), new(0.52f, -0.3f), new(0.66f, 0.05f), new(0.76f, 0.5f)];

    private static readonly Func<Vector2, bool> Nothing = _ => false;

    private enum Ears { None, Pointed, Round, Long }

    private enum Extra { None, Antlers, Horns, ShortHorns, Tusk }

    private enum ManeKind { Crest, Ruff, Ridge, Beard, Hump, Feathers }

    /// <summary>
    /// A head: the muzzle's length beyond the skull, its half height where it leaves the skull and at its tip,
    /// how round the tip is and how far it drops, then the ears, any horns or tusks and the mane.
    /// </summary>
    private sealed record Look(float Snout, float BaseHalf, float TipHalf, float TipRound, float Drop, Ears Ears, float EarSize, Extra Extra, ManeKind Mane);

    /// <summary>By species: the ten kinds, then hare, bison, jaguar and pheasant.</summary>
    private static readonly Look[] Looks =
    [
        new(0.55f, 0.24f, 0.14f, 0.13f, 0.42f, Ears.Pointed, 0.26f, Extra.None, ManeKind.Crest),
        new(0.46f, 0.2f, 0.04f, 0.05f, 0.12f, Ears.Pointed, 0.34f, Extra.None, ManeKind.Ruff),
        new(0.6f, 0.13f, 0.07f, 0.06f, 0.04f, Ears.None, 0f, Extra.None, ManeKind.Ridge),
        new(0.3f, 0.2f, 0.15f, 0.14f, 0.1f, Ears.Round, 0.14f, Extra.None, ManeKind.Ruff),
        new(0.55f, 0.22f, 0.12f, 0.12f, 0.35f, Ears.Pointed, 0.28f, Extra.Antlers, ManeKind.Ruff),
        new(0.16f, 0.22f, 0.17f, 0.14f, 0.08f, Ears.Round, 0.16f, Extra.None, ManeKind.Ruff),
        new(0.22f, 0.14f, 0.05f, 0.05f, 0.04f, Ears.Pointed, 0.4f, Extra.None, ManeKind.Ruff),
        new(0.45f, 0.2f, 0.1f, 0.1f, 0.3f, Ears.Pointed, 0.2f, Extra.Horns, ManeKind.Beard),
        new(0.32f, 0.2f, 0.04f, 0.05f, 0.22f, Ears.None, 0f, Extra.None, ManeKind.Feathers),
        new(0.5f, 0.22f, 0.13f, 0.1f, 0.12f, Ears.Pointed, 0.22f, Extra.Tusk, ManeKind.Crest),
        new(0.22f, 0.18f, 0.12f, 0.11f, 0.12f, Ears.Long, 0.44f, Extra.None, ManeKind.Ruff),
        new(0.32f, 0.24f, 0.18f, 0.15f, 0.3f, Ears.Round, 0.1f, Extra.ShortHorns, ManeKind.Hump),
        new(0.28f, 0.22f, 0.15f, 0.12f, 0.14f, Ears.Round, 0.1f, Extra.None, ManeKind.Ruff),
        new(0.2f, 0.1f, 0.02f, 0.02f, 0.06f, Ears.None, 0f, Extra.None, ManeKind.Feathers),
    ];

    /// <summary>Every portrait and colour picture by name; names that look alike share one shape object.</summary>
    public static IEnumerable<(string Name, Func<Vector2, bool> Inside)> All()
    {
        int patterns = Game.Scenes.CoatColorTable.PatternNames.Length + 1;
        for (int species = 0; species < PortraitNames.SpeciesCount; species++)
        {
            for (int age = 0; age < PortraitNames.AgeCount; age++)
            {
                var plain = Head(Looks[species], age);
                var heads = new Func<Vector2, bool>[patterns];
                heads[0] = plain;
                for (int p = 1; p < patterns; p++) heads[p] = Cut(plain, Pattern(p));
                var mane = Mane(Looks[species], age);
                for (int k = 0; k < PortraitNames.CoatCount; k++)
                {
                    var head = heads[PortraitNames.PatternOf(k)];
                    yield return (PortraitNames.Coat(species, age, k), head);
                    yield return (PortraitNames.Mane(species, age, k), mane);
                    if (age == 0 && species < PortraitNames.KindCount) yield return (PortraitNames.ColorPicture(species, k), head);
                }
            }
        }
    }

    private static Func<Vector2, bool> Head(Look look, int age)
    {
        float snout = look.Snout * (1f - 0.22f * age);
        var tip = new Vector2(Skull.X - SkullRadius - snout, Skull.Y + look.Drop * (1f - 0.3f * age));
        var neck = Polygon(
            new(Skull.X - 0.16f, Skull.Y + 0.2f), Crest[0], Crest[1], Crest[2], Crest[3], new(0.84f, 0.95f), new(-0.06f, 0.95f), new(0f, 0.45f));
        var muzzle = Union(
            Polygon(
                new(Skull.X - 0.05f, Skull.Y - look.BaseHalf), new(tip.X, tip.Y - look.TipHalf), new(tip.X, tip.Y + look.TipHalf),
                new(Skull.X + 0.02f, Skull.Y + look.BaseHalf + 0.06f)),
            Ellipse(tip, new Vector2(look.TipRound, look.TipHalf + 0.005f)));
        var head = Union(neck, Disc(Skull, SkullRadius), muzzle, EarsOf(look, age), ExtraOf(look.Extra, tip));
        var eye = Disc(new Vector2(Skull.X - SkullRadius * 0.35f, Skull.Y - SkullRadius * 0.25f), 0.055f);
        var nostril = Ellipse(tip + new Vector2(0.02f, -0.01f), new Vector2(0.035f, 0.025f));
        return ForAge(Cut(head, eye, nostril), age);
    }

    private static Func<Vector2, bool> EarsOf(Look look, int age)
    {
        float size = look.EarSize * (1f + 0.15f * age);
        var root = Skull + new Vector2(0.1f, -SkullRadius * 0.8f);
        return look.Ears switch
        {
            Ears.Pointed => Polygon(root + new Vector2(-0.1f, 0.04f), root + new Vector2(0.06f, -size), root + new Vector2(0.12f, 0.06f)),
            Ears.Round => Disc(root + new Vector2(0.04f, -0.02f), size),
            Ears.Long => Ellipse(root + new Vector2(0.14f, -size * 0.5f), new Vector2(0.08f, size * 0.5f), 0.35f),
            _ => Nothing,
        };
    }

    private static Func<Vector2, bool> ExtraOf(Extra extra, Vector2 tip)
    {
        var top = Skull + new Vector2(0.08f, -SkullRadius * 0.9f);
        return extra switch
        {
            Extra.Antlers => Union(
                Tapered(top, top + new Vector2(0.2f, -0.2f), top + new Vector2(0.4f, -0.4f), 0.04f),
                Stroke(0.03f, top + new Vector2(0.16f, -0.18f), top + new Vector2(0.02f, -0.38f)),
                Stroke(0.03f, top + new Vector2(0.3f, -0.32f), top + new Vector2(0.2f, -0.42f))),
            Extra.Horns => Tapered(top, top + new Vector2(0.3f, -0.3f), top + new Vector2(0.42f, 0.05f), 0.07f),
            Extra.ShortHorns => Tapered(top + new Vector2(-0.05f, 0.04f), top + new Vector2(-0.18f, -0.12f), top + new Vector2(-0.08f, -0.28f), 0.06f),
            Extra.Tusk => Tapered(tip + new Vector2(0.12f, 0.08f), tip + new Vector2(0.04f, 0.02f), tip + new Vector2(0.08f, -0.12f), 0.04f),
            _ => Nothing,
        };
    }

    private static Func<Vector2, bool> Mane(Look look, int age)
    {
        var crest = Crest;
        var shape = look.Mane switch
        {
            ManeKind.Crest => Union(
                Stroke(0.1f, crest),
                Tapered(crest[0], crest[0] + new Vector2(-0.16f, 0.04f), crest[0] + new Vector2(-0.3f, 0.24f), 0.1f),
                Tapered(crest[1], crest[1] + new Vector2(0.14f, 0.06f), crest[1] + new Vector2(0.2f, 0.32f), 0.12f),
                Tapered(crest[2], crest[2] + new Vector2(0.14f, 0.06f), crest[2] + new Vector2(0.2f, 0.32f), 0.12f)),
            ManeKind.Ruff => Cut(Star(Skull + new Vector2(0.3f, 0.22f), 0.47f, 0.34f, 11), Disc(Skull, SkullRadius * 0.9f)),
            ManeKind.Ridge => Union(Stroke(0.14f, crest), Star(crest[1], 0.16f, 0.08f, 6), Star(crest[2], 0.16f, 0.08f, 6)),
            ManeKind.Beard => Union(
                Stroke(0.12f, crest),
                Tapered(Skull + new Vector2(-0.2f, SkullRadius * 0.7f), Skull + new Vector2(-0.26f, 0.5f), Skull + new Vector2(-0.12f, 0.72f), 0.12f, 0.3f)),
            ManeKind.Hump => Union(Ellipse(new Vector2(0.56f, 0f), new Vector2(0.32f, 0.42f)), Ellipse(Skull + new Vector2(-0.1f, SkullRadius * 0.9f), new Vector2(0.16f, 0.2f))),
            // Feathers: a crest swept back from the crown.
            _ => Union(
                Ellipse(Skull + new Vector2(0.3f, 0.14f), new Vector2(0.26f, 0.36f)),
                Tapered(Skull + new Vector2(0.1f, -0.2f), Skull + new Vector2(0.34f, -0.26f), Skull + new Vector2(0.54f, -0.1f), 0.12f),
                Tapered(Skull + new Vector2(0.14f, -0.05f), Skull + new Vector2(0.4f, -0.06f), Skull + new Vector2(0.6f, 0.12f), 0.12f)),
        };
        return ForAge(shape, age);
    }

    /// <summary>The holes a patterned coat cuts: 1 dapple, 2 patches, 3 spots.</summary>
    private static Func<Vector2, bool> Pattern(int pattern) => pattern switch
    {
        1 => Grid(0.26f, 0.065f),
        2 => Union(Ellipse(new(0.3f, 0.45f), new(0.2f, 0.26f), 0.4f), Ellipse(new(0.2f, -0.3f), new(0.12f, 0.1f)), Ellipse(new(-0.4f, 0f), new(0.1f, 0.06f))),
        _ => Grid(0.17f, 0.035f),
    };

    /// <summary>Small discs of the radius on rows of the spacing, every other row shifted half a step.</summary>
    private static Func<Vector2, bool> Grid(float spacing, float radius) =>
        p =>
        {
            float row = MathF.Round(p.Y / spacing);
            float shift = ((int)row & 1) * spacing * 0.5f;
            float column = MathF.Round((p.X - shift) / spacing);
            return Vector2.DistanceSquared(p, new Vector2(column * spacing + shift, row * spacing)) <= radius * radius;
        };

    private static Func<Vector2, bool> ForAge(Func<Vector2, bool> shape, int age) => Scaled(shape, 1f - 0.12f * age, NeckBase);
}
