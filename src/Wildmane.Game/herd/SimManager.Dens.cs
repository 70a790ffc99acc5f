using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The herd's dens: which one is home, whether the played animal is inside one, and the menus shown inside.
public sealed partial class SimManager
{
    public List<DenInfo> denList = [];
    public int curDenIndex;
    public bool denIsDiscovered;
    public bool isInDen;

    /// <summary>The den last entered.</summary>
    public int tempDenIndex;
    public GameObject? denActions;
    public GameObject? outsideActions;

    /// <summary>The mark-den button, shown at a den's marking spot.</summary>
    public GameObject? markDenButton;

    /// <summary>The nest progress panel and its "k/9" label, lent to the nest the played animal is near.</summary>
    public FollowTarget? denCompletePanel;

    public Label? denCompleteLabel;

    /// <summary>Rain falls from the whole of its reach outside a den, only from its rim inside one.</summary>
    private const float OpenRainThickness = 1f;
    private const float DenRainThickness = 0f;

    private const int HomeFoundAchievement = 7;

    /// <summary>The home den, or den 0 when none is known; null when the map has no dens.</summary>
    public DenInfo? CurrentDen => denList.Count == 0 ? null : denList[ClampDenIndex(curDenIndex)];

    /// <summary>A den index from saved state brought into the den list (0 for an empty list).</summary>
    public int ClampDenIndex(int index) => denList.Count == 0 ? 0 : Math.Clamp(index, 0, denList.Count - 1);

    public Transform? GetDenCenter() => CurrentDen?.denCenterTransform;

    /// <summary>
    /// The played animal came into den i: it is in a den, and that den is home from now on (saved); the first den
    /// found is announced. Prey carried in counts for the den, and every chase after the animal ends.
    /// </summary>
    public void EnteredDen(int enteredDenIndex)
    {
        isInDen = true;
        Invoke(nameof(ShowInsideMenus), 0.01f);
        tempDenIndex = ClampDenIndex(enteredDenIndex);
        if (!denIsDiscovered)
        {
            MakeAnnouncement("Den Discovered!");
            denIsDiscovered = true;
            curDenIndex = tempDenIndex;
            Prefs.SetInt(Keys.OfKind("CurrentDen"), curDenIndex);
            AchievementCompleted(HomeFoundAchievement);
        }
        else if (tempDenIndex != curDenIndex)
        {
            MarkDen();
        }

        // Once entered, a den stays known for travel, also across a reset of the herd.
        Prefs.SetInt(Keys.OfKind("DensDiscovered", tempDenIndex), 1);
        SetRainThickness(DenRainThickness);
        if (Player.CheckForCarryingPrey()) CountDenPrey(1);
        CheckForSafeReward();
    }

    /// <summary>
    /// The played animal left the den; prey carried out no longer counts for it. A bird leaving a nest not yet built
    /// was never in, so its prey was never counted in.
    /// </summary>
    public void ExitDen()
    {
        bool wasInDen = isInDen;
        isInDen = false;
        Invoke(nameof(ShowOutsideMenus), 0.01f);
        markDenButton?.SetActive(false);
        if (wasInDen && Player.CheckForCarryingPrey()) CountDenPrey(-1);
        SetRainThickness(OpenRainThickness);
    }

    private void SetRainThickness(float thickness)
    {
        if (rainParticles is not null) rainParticles.radiusThickness = thickness;
    }

    /// <summary>Lends the nest progress panel to the nest the played animal came near.</summary>
    public void GetDenCompletePanel(NestScript displayNest)
    {
        if (denCompletePanel is not null && denCompleteLabel is not null) displayNest.RecieveNestDisplayInfo(denCompletePanel, denCompleteLabel);
    }

    /// <summary>The mark-den button: inside a den, that den becomes home. The animal marks the spot either way.</summary>
    public void MarkDen()
    {
        if (isInDen)
        {
            MakeAnnouncement("Den Activated!");
            curDenIndex = tempDenIndex;
            Prefs.SetInt(Keys.OfKind("CurrentDen"), curDenIndex);
        }

        Player.Pee();
        markDenButton?.SetActive(false);
    }

    /// <summary>The mark-den button shows while the animal stands at a den's marking spot.</summary>
    public void SetPeeButtonDisplay(bool isShown) => markDenButton?.SetActive(isShown);

    public void ShowInsideMenus()
    {
        outsideActions?.SetActive(false);
        denActions?.SetActive(true);
    }

    /// <summary>The outside menu, except for a young animal played in place of the founder, which keeps the den menu.</summary>
    public void ShowOutsideMenus()
    {
        if (curPackIndex != 0 && curLevel <= 4) return;
        outsideActions?.SetActive(true);
        denActions?.SetActive(false);
    }
}
