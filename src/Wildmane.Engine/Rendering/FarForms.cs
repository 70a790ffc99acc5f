namespace Wildmane.Engine.Rendering;

/// <summary>
/// Ever coarser forms of a moving renderer's mesh, for where it is ever smaller on screen: the renderer draws each
/// from twice the distance of the one before. A step that needs no coarser form repeats the one before it.
/// </summary>
public sealed class FarForms(params Mesh[] steps)
{
    public int Count => steps.Length;

    /// <summary>The form of the step, 0 the nearest.</summary>
    public Mesh this[int step] => steps[step];
}
