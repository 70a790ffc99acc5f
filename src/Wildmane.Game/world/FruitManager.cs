using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The fruit that shaken bushes drop: a pool made from one template, grown as needed. Eaten fruit is switched
/// off and waits for the next shake.
/// </summary>
public sealed class FruitManager : Behaviour
{
    private const int MinDropped = 1;
    private const int MaxDropped = 3;
    private const float DropSpread = 1.2f;

    public Template? fruitTemplate;
    public List<GameObject> fruitObjects = [];

    /// <summary>One to three fruits fall around the foot of the bush, on the ground.</summary>
    public void DropFruit(Vector3 at)
    {
        if (fruitTemplate is not { } template) return;
        var rolls = SimManager.instance.propRandom;
        int count = rolls.Range(MinDropped, MaxDropped + 1);
        for (int i = 0; i < count; i++)
        {
            var fruit = FreeFruit(template);
            var spot = at + new Vector3(rolls.Range(-DropSpread, DropSpread), 0f, rolls.Range(-DropSpread, DropSpread));
            fruit.transform.Position = SimManager.instance.GroundBelow(spot + new Vector3(0f, 2f, 0f), 10f) ?? spot;
            fruit.SetActive(true);
        }
    }

    private GameObject FreeFruit(Template template)
    {
        foreach (var fruit in fruitObjects)
        {
            if (!fruit.activeSelf) return fruit;
        }

        var made = template.Instantiate(scene, Vector3.Zero, Quaternion.Identity);
        fruitObjects.Add(made);
        return made;
    }
}
