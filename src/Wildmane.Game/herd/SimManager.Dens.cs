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

    /// <summary>The home den, or den 0 when none is known; null when the map has no dens.</summary>
    public DenInfo? CurrentDen => denList.Count == 0 ? null : denList[ClampDenIndex(curDenIndex)];

    /// <summary>A den index from saved state brought into the den list (0 for an empty list).</summary>
    public int ClampDenIndex(int index) => denList.Count == 0 ? 0 : Math.Clamp(index, 0, denList.Count - 1);

    public Transform? GetDenCenter() => CurrentDen?.denCenterTransform;

    /// <summary>The played animal came into den i: it is in a den, and that den is home from now on (saved).</summary>
    public void EnteredDen(int enteredDenIndex)
    {
        isInDen = true;
        Invoke(nameof(ShowInsideMenus), 0.01f);
        tempDenIndex = ClampDenIndex(enteredDenIndex);
        // Once entered, a den stays known for travel, also across a reset of the herd.
        Prefs.SetInt(Keys.OfKind("DensDiscovered", tempDenIndex), 1);
        if (denIsDiscovered && tempDenIndex == curDenIndex) return;
        denIsDiscovered = true;
        curDenIndex = tempDenIndex;
        Prefs.SetInt(Keys.OfKind("CurrentDen"), curDenIndex);
    }

    /// <summary>The played animal left the den.</summary>
    public void ExitDen()
    {
        isInDen = false;
        Invoke(nameof(ShowOutsideMenus), 0.01f);
    }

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
