using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The bond-action panel: the animal asks for a gesture, three right answers in a row make the bond.
public sealed partial class SimManager
{
    /// <summary>Right answers that make the bond.</summary>
    public const int BondGesturesNeeded = 3;

    public const string LitSprite = "toggleLit";
    public const string UnlitSprite = "toggleNormal";

    /// <summary>One gesture the animal may ask for: its name (shown before " to Bond!") and its picture.</summary>
    public sealed record BondActions(string actionName, string actionSpriteName);

    /// <summary>The follow-along bond panel shows.</summary>
    public bool isBonding;

    public Label? bondPanelLabel;
    public Sprite? bondPanelActionSprite;
    public Sprite?[] bondPanelCompletionSprites = [];
    public FollowTarget? bondPanelFollowScript;

    /// <summary>Right answers so far.</summary>
    public int bondCompletion;
    public BondActions[] possibleBondActions = [];

    /// <summary>The gesture asked now.</summary>
    public int bondActionIndex;

    /// <summary>Asks for one of the first two gestures.</summary>
    public void ShowRandomBondAction()
    {
        bondActionIndex = Random.Range(0, 2);
        if (bondActionIndex >= possibleBondActions.Length) return;
        var action = possibleBondActions[bondActionIndex];
        SetSprite(bondPanelActionSprite, action.actionSpriteName);
        SetLabel(bondPanelLabel, action.actionName + " to Bond!");
    }

    /// <summary>A gesture answer: a wrong one is ignored; the third right one makes the bond.</summary>
    public void CheckBondAction(int checkIndex)
    {
        if (checkIndex != bondActionIndex) return;
        bondCompletion++;
        ShowRandomBondAction();
        ShowBondLights();
        if (bondCompletion == BondGesturesNeeded) MakeBond();
    }

    /// <summary>Ends a bonding in progress: the follow-along panel hides and stops following.</summary>
    public void HideBondPanel()
    {
        if (!isBonding) return;
        isBonding = false;
        if (bondPanelFollowScript is null) return;
        bondPanelFollowScript.target = null;
        bondPanelFollowScript.gameObject.SetActive(false);
    }

    private void ResetBondCompletion()
    {
        bondCompletion = 0;
        ShowBondLights();
    }

    private void ShowBondLights()
    {
        for (int i = 0; i < bondPanelCompletionSprites.Length; i++) SetSprite(bondPanelCompletionSprites[i], i < bondCompletion ? LitSprite : UnlitSprite);
    }
}
