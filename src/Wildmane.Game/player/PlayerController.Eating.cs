using System.Numerics;

namespace Wildmane.Game;

// Eating: food in the eating reach shows the eat prompt; holding it fills the eat bar with the animal standing
// still, and a full bar eats one bite of the food.
public sealed partial class PlayerController
{
    public const string EdibleGrassTag = "GrassEdible";

    /// <summary>How far below the ground eaten grass waits until it is placed again.</summary>
    private const float EatenGrassDrop = 6f;

    /// <summary>An egg gives one treat of a random kind among these.</summary>
    private const int EggTreatKinds = 3;

    /// <summary>The eating reach touches food the animal may eat: the prompt is aimed at it.</summary>
    public void ShowEatAction(GameObject objectToEat)
    {
        curObjectToEat = objectToEat;
        eatButton?.SetActive(true);
    }

    /// <summary>The eat button pressed: the animal stops and starts on the food.</summary>
    public void StartEating()
    {
        if (!isAlive || curObjectToEat is not { } food) return;
        canAct = false;
        canMove = false;
        isEating = true;
        StopRunning();
        myAnimator.SetBool("isEating", true);
        myRigidbody.velocity = Vector3.Zero;
        SimManager.instance.MakeFamilyEat(food);
        if (food.CompareTag(WildTags.Enemy)) food.GetComponent<EnemyAggressiveScript>()?.GetHealthPanel();
        else if (food.CompareTag(EdibleGrassTag)) GrassOf(food)?.ShakePlant();
        else if (food.CompareTag(PropTags.Crop)) food.GetComponent<CropScript>()?.ShakePlant();
        if (carryingPrey) ReleasePrey();
    }

    /// <summary>The eat button let go: the bar keeps what it has and drains slowly.</summary>
    public void StopEating()
    {
        if (!isEating) return;
        isEating = false;
        myAnimator.SetBool("isEating", false);
        AllowMoveAndAct();
        PlayIdle();
    }

    /// <summary>A full bar: one bite of a carcass that still has meat, or the whole of any other food.</summary>
    private void EatCurrentFood()
    {
        if (curObjectToEat is not { } food) return;
        var manager = SimManager.instance;
        switch (food.tag)
        {
            case EdibleGrassTag:
                EatGrass(food);
                break;
            case WildTags.Enemy:
                EatCarcass(food);
                break;
            case PropTags.Crop when food.GetComponent<CropScript>() is { } crop:
                manager.EatCrop(crop.cropIndex);
                crop.CropEaten();
                break;
            case PropTags.Egg:
                manager.EatTreat();
                manager.GainTreat(Random.Range(0, EggTreatKinds));
                PutAway(food);
                break;
            case PropTags.Snack or WildTags.Fish or PropTags.Nut or PropTags.Fruit:
                manager.EatTreat();
                PutAway(food);
                break;
        }
    }

    /// <summary>
    /// Eaten food goes: a travelling prop is placed anew somewhere ahead, out of sight meanwhile; anything else
    /// (a dropped fruit, an egg, a fish) is switched off until its owner puts it out again.
    /// </summary>
    private static void PutAway(GameObject food)
    {
        if (food.GetComponent<GrassMover>() is { } prop) SinkAndReposition(prop);
        else food.SetActive(false);
    }

    private static void EatCarcass(GameObject food)
    {
        if (food.GetComponent<EnemyAggressiveScript>() is not { eatenLevel: > 0 } carcass) return;
        carcass.LoseEatLevel();
        SimManager.instance.EatEnemy(food, false);
    }

    /// <summary>The tuft goes out of sight under the ground until it is placed again somewhere ahead.</summary>
    private static void EatGrass(GameObject food)
    {
        SimManager.instance.EatGrass();
        if (GrassOf(food) is { } tuft) SinkAndReposition(tuft);
    }

    private static void SinkAndReposition(GrassMover prop)
    {
        prop.transform.Position -= new Vector3(0f, EatenGrassDrop, 0f);
        prop.Reposition();
    }

    private static GrassMover? GrassOf(GameObject food) => food.transform.Parent?.gameObject.GetComponent<GrassMover>();

    /// <summary>What the eating reach may offer, by diet: meat (a carcass with meat left, an egg), nuts, crops, grass; fruit, snacks and fish to all.</summary>
    public bool CanEat(GameObject food) => food.tag switch
    {
        WildTags.Enemy => animal.isCarnivore && food.GetComponent<EnemyAggressiveScript>() is { dead: true, eatenLevel: > 0 },
        PropTags.Nut => animal.eatsNuts,
        PropTags.Fruit or PropTags.Snack or WildTags.Fish => true,
        PropTags.Crop => animal.eatsFruit,
        PropTags.Egg => animal.isCarnivore,
        EdibleGrassTag => animal.eatsPlants,
        _ => false,
    };
}
