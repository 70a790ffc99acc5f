namespace Wildmane.Engine.Physics;

/// <summary>
/// Which pairs of layers meet. Every layer meets every other until a pair is set apart; colliders of two layers
/// set apart never touch and never report triggers to each other.
/// </summary>
internal sealed class LayerMatrix
{
    private const int LayerCount = 32;

    // Per layer, the bits of the layers it is set apart from; kept symmetric.
    private readonly int[] apart = new int[LayerCount];

    public void SetApart(int layer1, int layer2, bool ignore)
    {
        Check(layer1);
        Check(layer2);
        if (ignore)
        {
            apart[layer1] |= 1 << layer2;
            apart[layer2] |= 1 << layer1;
        }
        else
        {
            apart[layer1] &= ~(1 << layer2);
            apart[layer2] &= ~(1 << layer1);
        }
    }

    public bool Meet(int layer1, int layer2) => (apart[layer1] & (1 << layer2)) == 0;

    private static void Check(int layer) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)LayerCount, nameof(layer));
}
