namespace Wildmane.Game;

/// <summary>
/// Something a den can have built in it: shown as its unbuilt form until the herd spends the materials, then
/// as its built form for good.
/// </summary>
public sealed class BuildableObject : Behaviour
{
    /// <summary>Its place in its den's list; the saved key is written and read back by it.</summary>
    public int myBuildIndex;
    public string myBuildName = "";
    public GameObject? unbuiltObject;
    public GameObject? builtObject;

    /// <summary>Fur, feathers, wood and stone needed.</summary>
    public int[] requiredMaterialAmounts = new int[4];

    /// <summary>Where the build panel hangs over the object.</summary>
    public Transform? guiButtonPosition;
    public bool isBuilt;

    public void BuildObject()
    {
        unbuiltObject?.SetActive(false);
        builtObject?.SetActive(true);
        isBuilt = true;
    }

    public int[] GetRequiredMaterials() => requiredMaterialAmounts;

    public int GetBuildIndex() => myBuildIndex;

    public string GetBuildName() => myBuildName;

    public Transform GetGUITransform() => guiButtonPosition ?? transform;

    public bool GetIsBuilt() => isBuilt;
}
