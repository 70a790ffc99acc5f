using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The small things the played animal carries in its mouth: a berry sprig (a snack) and a torch, each with the
/// trigger the mouth touches. They rest where they are put and are set on the ground when dropped.
/// </summary>
public static class CarryObjectTemplates
{
    private const float SnackReach = 0.3f;
    private const float TorchReach = 0.35f;
    private const float TorchLength = 0.8f;

    /// <summary>A sprig of red berries.</summary>
    public static Template Snack()
    {
        var berry = Primitives.Sphere(0.07f, 8, 6, "Snack Berry");
        var red = new Material("Snack Berry", new Color(0.8f, 0.12f, 0.18f));
        return new Template("Snack", scene =>
        {
            var snack = new GameObject(scene, "Snack") { tag = "Snack", layer = Layers.Pickup };
            foreach (var offset in (Vector3[])[new(0f, 0.07f, 0f), new(0.09f, 0.07f, 0.03f), new(-0.04f, 0.07f, 0.09f), new(0.03f, 0.17f, 0.04f)])
            {
                Part(snack, berry, red, offset);
            }

            Reach(snack, SnackReach);
            return snack;
        });
    }

    /// <summary>A wooden torch, unlit; its flame shows once it is lit.</summary>
    public static Template Torch()
    {
        var stick = Primitives.Cylinder(0.04f, TorchLength, 8, "Torch Stick");
        var flame = Primitives.Cone(0.09f, 0.25f, 8, "Torch Flame");
        var wood = new Material("Torch Stick", new Color(0.42f, 0.3f, 0.18f));
        var fire = new Material("Torch Flame", new Color(1f, 0.62f, 0.15f));
        return new Template("Torch", scene =>
        {
            var torch = new GameObject(scene, "Torch") { tag = PlayerController.TorchTag, layer = Layers.Pickup };
            Part(torch, stick, wood, new Vector3(0f, TorchLength * 0.5f, 0f));
            var flames = Part(torch, flame, fire, new Vector3(0f, TorchLength + 0.1f, 0f));
            flames.SetActive(false);
            Reach(torch, TorchReach);
            torch.AddComponent<FireInteractScript>().myFireParticles = flames;
            return torch;
        });
    }
}
