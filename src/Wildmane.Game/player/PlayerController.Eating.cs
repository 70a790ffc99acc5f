using System.Numerics;

namespace Wildmane.Game;

// Eating: food in the eating reach shows the eat prompt; holding it fills the eat bar with the animal standing
// still, and a full bar eats one bite of the food.
public sealed partial class PlayerController
{
    public const string EdibleGrassTag = "GrassEdible";

    /// <summary>How far below the ground eaten grass waits until it is placed again.</summary>
    private const float EatenGrassDrop = 6f;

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
        if (food.CompareTag(WildTags.Enemy)) food.GetComponent<EnemyAggressiveScript>()?.GetHealthPanel();
        else if (food.CompareTag(EdibleGrassTag)) GrassOf(food)?.ShakePlant();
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

    /// <summary>A full bar: one bite of a carcass that still has meat, or a whole tuft of grass.</summary>
    private void EatCurrentFood()
    {
        if (curObjectToEat is not { } food) return;
        if (food.CompareTag(EdibleGrassTag)) EatGrass(food);
        else if (food.CompareTag(WildTags.Enemy)) EatCarcass(food);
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
        var tuft = food.transform.Parent ?? food.transform;
        tuft.Position -= new Vector3(0f, EatenGrassDrop, 0f);
        SimManager.instance.EatGrass();
        GrassOf(food)?.Reposition();
    }

    private static GrassMover? GrassOf(GameObject food) => food.transform.Parent?.gameObject.GetComponent<GrassMover>();

    /// <summary>What the eating reach may offer: a carcass with meat left to a meat eater, grass to a plant eater.</summary>
    public bool CanEat(GameObject food) =>
        food.CompareTag(EdibleGrassTag) ? animal.eatsPlants
        : food.CompareTag(WildTags.Enemy) && animal.isCarnivore
          && food.GetComponent<EnemyAggressiveScript>() is { dead: true, eatenLevel: > 0 };
}
