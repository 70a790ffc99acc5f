using Wildmane.Engine.Graphics;
using Wildmane.Engine.Sky;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The far skyline each zone shows on the sky sphere, far ridges first: rolling hills round the plains,
/// forested hills round Greenwood, snow peaks round Frostreach and a misty tree line round Mirefen.
/// </summary>
public static class BackdropTable
{
    public static readonly IReadOnlyList<string> Names = [.. ZoneTable.Zones.Select(z => "Backdrop " + z.Name)];

    private static readonly IReadOnlyList<BackdropRidge>[] Ridges =
    [
        [
            new(Color.FromHex("8DA2B8"), 0.10f, 0.22f, 5, 0.05f, 1),
            new(Color.FromHex("7D9A86"), 0.05f, 0.12f, 9, 0.08f, 2),
        ],
        [
            new(Color.FromHex("7C97A0"), 0.14f, 0.25f, 6, 0.15f, 3),
            new(Color.FromHex("4F7458"), 0.08f, 0.14f, 11, 0.6f, 4),
        ],
        [
            new(Color.FromHex("C9D6E6"), 0.18f, 0.7f, 7, 0.35f, 5),
            new(Color.FromHex("9FB2C8"), 0.08f, 0.35f, 12, 0.3f, 6),
        ],
        [
            new(Color.FromHex("8E9A88"), 0.06f, 0.08f, 4, 0.2f, 7),
            new(Color.FromHex("5E6A4E"), 0.04f, 0.10f, 14, 0.8f, 8),
        ],
    ];

    public static IReadOnlyDictionary<string, IReadOnlyList<BackdropRidge>> Pictures { get; } =
        Names.Select((name, zone) => (name, zone)).ToDictionary(p => p.name, p => Ridges[p.zone]);
}
