using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Sky;

/// <summary>
/// The sky background sphere, a scene service: a far picture around the camera, raised or lowered by the
/// sphere's local height. The material's texture names the picture (its skylines, far ones first); its colour
/// tints it and its alpha fades it.
/// </summary>
public sealed class SkyBackdrop(Material material, Transform sphere, IReadOnlyDictionary<string, IReadOnlyList<BackdropRidge>> pictures)
{
    public Material Material { get; } = material;
    public Transform Sphere { get; } = sphere;
    public IReadOnlyDictionary<string, IReadOnlyList<BackdropRidge>> Pictures { get; } = pictures;
}
