using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// On each of the played animal's detectors: routes what the detector touches, by the detector's tag and the
/// touched collider's tag, to the operation that handles it; one on a mate's mouth ("MateBiteDetector") hands the
/// mate the fish it touches. It holds no state.
/// </summary>
public sealed class PlayerAttackDetectScript : Behaviour
{
    public const string MateBiteTag = "MateBiteDetector";

    public PlayerController? playerScript;

    /// <summary>The mate whose mouth this detector is.</summary>
    public MateBehaviorController? mateScript;

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.gameObject;
        if (mateScript is not null)
        {
            if (gameObject.CompareTag(MateBiteTag) && touched.CompareTag(WildTags.Fish)) mateScript.EatFish(touched);
            return;
        }

        if (playerScript is null) return;
        switch (tag)
        {
            case "BiteDetector":
                Bite(playerScript, touched);
                break;
            case "RoarDetector" when touched.CompareTag(WildTags.Enemy):
                playerScript.StunEnemy(touched);
                break;
            case "DrinkDetector" when IsWater(touched):
                SimManager.instance.ShowDrinkButton(true);
                break;
            case "EatDetector" when touched.CompareTag("QuestItem"):
                SimManager.instance.ShowCollectAction(touched);
                break;
            case "EatDetector" when playerScript.CanEat(touched):
                playerScript.ShowEatAction(touched);
                break;
            case "DigCollider" when touched.CompareTag(PlayerController.GeyserTag):
                playerScript.ShowGeyserAction(touched);
                break;
            case "DigCollider" when IsFire(touched):
                playerScript.ShowFireAction(touched);
                break;
            case "DigCollider":
                Dig(playerScript, touched);
                break;
            case "MateDetector" when touched.GetComponent<BuildableObject>() is { } buildable:
                SimManager.instance.DisplayBuildActions(buildable);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (playerScript is null) return;
        var left = other.gameObject;
        switch (tag)
        {
            case "EatDetector" when left.CompareTag("QuestItem"):
                SimManager.instance.HideCollectAction(left);
                break;
            case "EatDetector" when IsEatPromptFood(left):
                playerScript.HideEatAction(left);
                break;
            case "DrinkDetector" when IsWater(left):
                SimManager.instance.ShowDrinkButton(false);
                break;
            // Only the prompt's own object takes it away: a lit fire's warmth area carries the fire's tag too.
            case "DigCollider" when left == playerScript.curGeyserObject:
                playerScript.HideGeyserAction();
                break;
            case "DigCollider" when left == playerScript.curFireObject:
                playerScript.HideFireAction();
                break;
            // The sniff spot's prompt is the collect prompt, and it goes with the spot it was offered for.
            case "DigCollider" when left.CompareTag(PropTags.SniffSpot):
                SimManager.instance.HideCollectAction(left);
                break;
            case "DigCollider" when IsDigPromptSpot(left):
                playerScript.HideDigAction();
                break;
            case "DigCollider" when left.CompareTag(PropTags.BreakableRock):
                playerScript.HideBreakAction();
                break;
            case "MateDetector" when left.CompareTag(PropTags.BuildObject):
                SimManager.instance.HideBuildActions();
                break;
        }
    }

    /// <summary>The digging reach: spots to dig, shake or sniff, vines to break, and wood and stone taken up on contact.</summary>
    private static void Dig(PlayerController player, GameObject touched)
    {
        switch (touched.tag)
        {
            case PropTags.DigSpot or PropTags.FlipRock:
                player.ShowDigAction(touched, PlayerController.DigWord);
                break;
            case PropTags.BreakableRock:
                player.ShowBreakAction(touched);
                break;
            case PropTags.ShakeSpot:
                player.ShowDigAction(touched, PlayerController.ShakeWord);
                break;
            case PropTags.Beehive when player.animal.canKnockThingsDown && touched.transform.Parent?.gameObject.GetComponent<GrassMover>() is { hasBeehive: true }:
                player.ShowDigAction(touched, PlayerController.ShakeWord);
                break;
            case PropTags.SniffSpot when touched.GetComponent<GrassMover>() is { IsSniffable: true }:
                SimManager.instance.ShowCollectAction(touched);
                break;
            case PropTags.Wood or PropTags.Stone:
                SimManager.instance.CollectMaterial(touched.CompareTag(PropTags.Wood) ? WoodMaterial : StoneMaterial, 1, true);
                touched.GetComponent<GrassMover>()?.Reposition();
                break;
        }
    }

    /// <summary>During a challenge a bite on the challenger scores instead of hurting, and a foal is not picked up.</summary>
    private static void Bite(PlayerController player, GameObject touched)
    {
        var manager = SimManager.instance;
        if (touched.CompareTag(WildTags.Enemy))
        {
            if (manager.isChallenging) manager.PlayerChallengeHitSuccessful();
            else player.BiteEnemy(touched);
        }
        else if (touched.CompareTag(WildTags.TentacleMonster))
        {
            touched.GetComponent<TentacleMonsterController>()?.GetHit();
        }
        else if (touched.CompareTag(WildTags.Boss))
        {
            player.AttackBoss(touched);
        }
        else if (touched.CompareTag(WildTags.Obelisk))
        {
            touched.GetComponent<ObeliskController>()?.CheckForActivation();
        }
        else if (touched.CompareTag(WildTags.Puppy))
        {
            if (!manager.isChallenging) player.GrabBaby(touched);
        }
        else if (touched.CompareTag(WildTags.Mate))
        {
            if (manager.isChallenging) manager.PlayerChallengeHitSuccessful();
        }
        else if (touched.CompareTag(PropTags.Snack) || touched.CompareTag(WildTags.Fish) || IsLitTorch(touched))
        {
            player.GrabPhysicsObject(touched);
        }
        else if (touched.CompareTag("QuestCatchItem"))
        {
            manager.CaughtQuestItem(touched);
        }
    }

    /// <summary>An unlit torch is not taken by the mouth: the digging reach offers to light it instead.</summary>
    private static bool IsLitTorch(GameObject touched) =>
        touched.CompareTag(PlayerController.TorchTag) && touched.GetComponent<FireInteractScript>()?.isActivated == true;

    private static bool IsFire(GameObject touched) => touched.CompareTag(PlayerController.TorchTag) || touched.CompareTag(PlayerController.CampfireTag);

    private const int WoodMaterial = 2;
    private const int StoneMaterial = 3;

    private static bool IsDigPromptSpot(GameObject left) =>
        left.CompareTag(PropTags.DigSpot) || left.CompareTag(PropTags.ShakeSpot) || left.CompareTag(PropTags.Beehive) || left.CompareTag(PropTags.FlipRock);

    private static bool IsWater(GameObject touched) => touched.CompareTag("Water") || touched.CompareTag("River");

    /// <summary>Food whose eat prompt goes when it leaves the reach; a fish keeps its prompt.</summary>
    private static bool IsEatPromptFood(GameObject left) =>
        left.CompareTag(WildTags.Enemy) || left.CompareTag(PropTags.Snack) || left.CompareTag(PropTags.Egg) || left.CompareTag(PropTags.Crop)
        || left.CompareTag(PlayerController.EdibleGrassTag) || left.CompareTag(PropTags.Nut) || left.CompareTag(PropTags.Fruit);
}
