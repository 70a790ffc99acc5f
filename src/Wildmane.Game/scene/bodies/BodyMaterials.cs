using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// The surfaces no customisation changes (eyes, noses, hooves, horn, antlers, tusks, beaks, wattles, the spirits' glowing eyes), one set per scene
/// shared by every body in it. Coats, manes and feathers belong to each animal and are not here.
/// </summary>
public sealed class BodyMaterials
{
    private BodyMaterials()
    {
    }

    public Material Eye { get; } = new("Eye", Color.FromHex("141210"));
    public Material Nose { get; } = new("Nose", Color.FromHex("2A2220"));
    public Material Hoof { get; } = new("Hoof", Color.FromHex("3A3430"));
    public Material Horn { get; } = new("Horn", Color.FromHex("5E5850"));
    public Material Antler { get; } = new("Antler", Color.FromHex("B8A27E"));
    public Material Tusk { get; } = new("Tusk", Color.FromHex("E6DEC8"));
    public Material Beak { get; } = new("Beak", Color.FromHex("E0B030"));
    public Material Wattle { get; } = new("Wattle", Color.FromHex("B02820"));
    public Material Glow { get; } = new("Glow", Color.FromHex("FFE8A0"));

    /// <summary>The scene's set, made on first use.</summary>
    public static BodyMaterials Of(Scene scene)
    {
        var materials = scene.Services.Find<BodyMaterials>();
        if (materials is null)
        {
            materials = new BodyMaterials();
            scene.Services.Set(materials);
        }

        return materials;
    }
}
