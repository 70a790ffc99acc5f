using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Bonding with a wild animal: the talk panel that offers it, the game it asks for, and the way out.
public sealed partial class SimManager
{
    public const string NoRoomText = "Looks like you dont have any room in your herd...";

    public GameObject? enemyInteract_Panel;
    public GameObject? enemyInteract_StartButtons;
    public GameObject? enemyInteract_FullButton;
    public GameObject? enemyInteract_BondButtons;
    public Sprite? enemyInteract_AnimalPic, enemyInteract_ManePic;
    public Label? enemyInteract_NameLabel, enemyInteract_DescriptionLabel;

    /// <summary>The name of the offered animal, drawn the first time it offers and kept for it.</summary>
    public string tempEnemyInteractName = "";

    /// <summary>The wild animal whose offer to join is shown.</summary>
    public EnemyBehaviorController? curInteractEnemy;

    /// <summary>The game it asks for, 0 to 4; any other value starts nothing.</summary>
    public int curBondTypeIndex = -1;

    /// <summary>The offered animal, as the floating offer button gave it.</summary>
    public Transform? curBondTarget;

    public void SetInteractEnemy(EnemyBehaviorController newInteractEnemy) => curInteractEnemy = newInteractEnemy;

    /// <summary>The floating offer button's animal becomes the one to talk to.</summary>
    public void SetCurrentBondTarget(GameObject newTarget)
    {
        curInteractEnemy = newTarget.GetComponent<EnemyBehaviorController>();
        curBondTarget = newTarget.transform;
    }

    /// <summary>
    /// Opens the talk with the offered animal: its name (drawn at its first offer) and, when the herd has room, a
    /// newly drawn game it asks for (it sits down to wait); without room it only says so.
    /// </summary>
    public void InteractWithEnemy()
    {
        var enemy = curInteractEnemy;
        // The offer button stays on the animal: pressed again during its game it would start a second game over the first.
        if (enemy is null || BondGameRunning) return;
        if (enemy.offeredName.Length == 0 && randomNameList.Length > 0) enemy.offeredName = randomNameList[Random.Range(0, randomNameList.Length)];
        tempEnemyInteractName = enemy.offeredName;
        ShowEnemyPanel(enemy);

        bool hasRoom = CheckForOpenSpot();
        if (hasRoom)
        {
            var bond = enemy.GetComponent<EnemyBondScript>();
            SetLabel(enemyInteract_DescriptionLabel, bond?.GetBondDescription() ?? "");
            curBondTypeIndex = bond?.GetBondTypeIndex() ?? -1;
            enemy.Sit();
        }
        else
        {
            SetLabel(enemyInteract_DescriptionLabel, NoRoomText);
        }

        enemyInteract_FullButton?.SetActive(!hasRoom);
        enemyInteract_StartButtons?.SetActive(hasRoom);
        enemyInteract_BondButtons?.SetActive(false);
    }

    private bool BondGameRunning => isChallenging || isRacing || isCleaning || IsShown(roaringPanel) || IsShown(singingPanel) || IsShown(treatsPanel);

    private static bool IsShown(GameObject? panel) => panel is not null && panel.activeSelf;

    /// <summary>Closes the panel and starts the game the animal asked for.</summary>
    public void StartBondMission()
    {
        enemyInteract_Panel?.SetActive(false);
        // Held out of its pool for the whole game, however far the game takes the played animal.
        if (curInteractEnemy is not null && curBondTypeIndex is >= 0 and <= (int)EnemyBondScript.BondType.Clean) curInteractEnemy.isBonding = true;
        switch (curBondTypeIndex)
        {
            case (int)EnemyBondScript.BondType.Fight:
                ChallengeEnemy();
                break;
            case (int)EnemyBondScript.BondType.Race:
                RaceEnemy();
                break;
            case (int)EnemyBondScript.BondType.Roar:
                RoarWithEnemy();
                break;
            case (int)EnemyBondScript.BondType.Feed:
                FeedEnemyTreat();
                break;
            case (int)EnemyBondScript.BondType.Clean:
                CleanEnemy();
                break;
        }
    }

    /// <summary>Declined, or closed after a refusal: the animal attacks.</summary>
    public void CancelBondMission()
    {
        enemyInteract_Panel?.SetActive(false);
        curInteractEnemy?.BondingCancelled();
    }

    public void BondWithCurrentEnemy()
    {
        enemyInteract_Panel?.SetActive(false);
        MakeBond();
    }

    /// <summary>Shows the panel with the offered animal's portrait and drawn name.</summary>
    private void ShowEnemyPanel(EnemyBehaviorController enemy)
    {
        enemyInteract_Panel?.SetActive(true);
        ShowWildPortrait(enemyInteract_AnimalPic, enemyInteract_ManePic, enemy);
        SetLabel(enemyInteract_NameLabel, tempEnemyInteractName);
    }
}
