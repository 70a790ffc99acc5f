using Wildmane.Engine.Relations;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>The HUD and menu manager: the clock, the tooltip panel and the herd screens.</summary>
public sealed partial class GUIManager : Behaviour
{
    public static GUIManager? instance { get; private set; }

    public GameObject? tooltipPanel;
    public Label? tooltipTitleLabel;
    public Label? tooltipTextLabel;

    public RelationshipMember? playerRelationMember;
    public RelationshipMember?[] mateRelationMembers = [];

    protected override void Start() => instance = this;

    /// <summary>Shows a tip at once, replacing the shown one; it closes 5 s later. Nothing shows while tooltips are off.</summary>
    public void ShowTooltipPanel(string title, string text)
    {
        if (!SimManager.instance.isTooltipsOn) return;
        if (tooltipTitleLabel is not null) tooltipTitleLabel.text = title;
        if (tooltipTextLabel is not null) tooltipTextLabel.text = text;
        tooltipPanel?.SetActive(true);
        CancelInvoke(nameof(HideTooltipPanel));
        Invoke(nameof(HideTooltipPanel), 5f);
    }

    public void HideTooltipPanel() => tooltipPanel?.SetActive(false);

    public void SetRelationMemberScripts(RelationshipMember player, RelationshipMember?[] mates)
    {
        playerRelationMember = player;
        mateRelationMembers = mates;
    }
}
