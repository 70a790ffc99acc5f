namespace Wildmane.Game;

// The herd's dens: which one is home, and the menus shown inside.
public sealed partial class SimManager
{
    public List<DenInfo> denList = [];
    public int curDenIndex;
    public bool denIsDiscovered;
    public bool isInDen;
    public GameObject? denActions;
    public GameObject? outsideActions;

    /// <summary>The home den, or den 0 when none is known; null when the map has no dens.</summary>
    public DenInfo? CurrentDen => denList.Count == 0 ? null : denList[ClampDenIndex(curDenIndex)];

    /// <summary>A den index from saved state brought into the den list (0 for an empty list).</summary>
    public int ClampDenIndex(int index) => denList.Count == 0 ? 0 : Math.Clamp(index, 0, denList.Count - 1);

    public Transform? GetDenCenter() => CurrentDen?.denCenterTransform;

    public void ShowInsideMenus()
    {
        outsideActions?.SetActive(false);
        denActions?.SetActive(true);
    }
}
