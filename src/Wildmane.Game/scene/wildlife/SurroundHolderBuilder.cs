namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>The holder of the surround spots, one per mate slot, that follows a surrounded animal; hidden until a surround.</summary>
public static class SurroundHolderBuilder
{
    public static void Build(Scene scene, SimManager manager)
    {
        var holder = new GameObject(scene, "Surround Holder");
        manager.surroundFollow = holder.AddComponent<SmoothFollowHorizontal>();
        manager.surroundSpotTransforms = new Transform[SimManager.MateSlotCount];
        for (int i = 0; i < manager.surroundSpotTransforms.Length; i++)
        {
            manager.surroundSpotTransforms[i] = new GameObject(scene, $"Surround Spot {i}", holder.transform).transform;
        }

        holder.SetActive(false);
        manager.surroundHolder = holder;
    }
}
