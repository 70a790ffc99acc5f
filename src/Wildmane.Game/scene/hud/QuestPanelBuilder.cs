/*
 * Builds three separate quest panels on the canvas and stores their parts in SimManager, which
 * supplies the handlers and can later fill, show or hide them. The dialogue holds three
 * alternative button groups, each hidden on its own inside a panel that is hidden too. The hover
 * button follows a point in the world, and the collect button reacts to press and release instead
 * of a click. All three panels start inactive.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The quest panels: the dialogue with the mate's portrait, the quest's texts and its buttons; the quest button
/// over a mate in the den; and the hold-to-collect button shown while a quest item is in reach.
/// </summary>
public static class QuestPanelBuilder
{
    private static readonly Vector2 ButtonSize = new(200f, 52f);

    /// <summary>Builds the panels; returns the collect button for its key.</summary>
    public static Button Build(Transform canvas, SimManager m)
    {
        // The order sets the sequence of siblings under the canvas. The collect panel comes last
        // here because its button is also the result.
        BuildDialogue(canvas, m);
        BuildHoverPanel(canvas, m);
        return BuildCollectPanel(canvas, m);
    }

    /// <summary>
    /// The texts start empty and the portrait sprites are placeholders, so they need filling
    /// through the SimManager fields before the dialogue is shown.
    /// </summary>
    private static void BuildDialogue(Transform canvas, SimManager m)
    {
        var panel = Panel(canvas, "Quest Dialogue", Centre, new Vector2(0f, 20f), new Vector2(640f, 340f), new Color(0.07f, 0.06f, 0.05f, 0.92f));
        var t = panel.transform;
        m.questGiverAnimalSprite = Sprite(t, "Portrait", "cat0_0_0", TopLeft, new Vector2(24f, 24f), new Vector2(110f, 110f));
        // The mane has the same place and size as the portrait and lies over it as a second layer;
        // move or resize both together.
        m.questGiverAnimalManeSprite = Sprite(t, "Portrait Mane", "mane0_0_0", TopLeft, new Vector2(24f, 24f), new Vector2(110f, 110f));
        m.questGiverNameLabel = Label(t, "Name", "", TopLeft, new Vector2(24f, 140f), new Vector2(110f, 30f), 22f, color: AccentColor);
        m.questMissionNameLabel = Label(t, "Title", "", TopLeft, new Vector2(156f, 20f), new Vector2(460f, 34f), 28f, TextAlign.Left, AccentColor);
        var text = Label(t, "Description", "", TopLeft, new Vector2(156f, 62f), new Vector2(460f, 96f), 20f, TextAlign.Left);
        // Wraps at the label's own width of 460, so a change to one needs the other. Top alignment
        // keeps a short text directly under the title.
        text.wrapWidth = 460f;
        text.verticalAlignment = TextVerticalAlign.Top;
        m.quesDescriptionLabel = text;
        // The objective ends at 156 + 220 = 376 and the item starts at 380, ending at 616 like the
        // title and the description above.
        m.questObjectiveLabel = Label(t, "Objective", "", TopLeft, new Vector2(156f, 168f), new Vector2(220f, 30f), 21f, TextAlign.Left);
        m.questItemLabel = Label(t, "Item", "", TopLeft, new Vector2(380f, 168f), new Vector2(236f, 30f), 21f, TextAlign.Left, AccentColor);
        Label(t, "Reward Caption", "Reward:", TopLeft, new Vector2(156f, 206f), new Vector2(100f, 30f), 21f, TextAlign.Left);
        m.questRewardLabel = Label(t, "Reward", "", TopLeft, new Vector2(256f, 206f), new Vector2(200f, 30f), 21f, TextAlign.Left, AccentColor);

        // The three groups stand at the same spot, so showing two at once would put their buttons
        // over each other. Each starts hidden: activating the dialogue alone shows no buttons, one
        // group must be activated as well.
        m.questStartButtonsPanel = ButtonPair(t, "Start Buttons", ("Accept", "Accept", m.AcceptQuest), ("Decline", "Not now", m.HideQuest));
        m.questDismissButtonsPanel = ButtonPair(t, "Dismiss Buttons", ("Close", "Close", m.HideQuest), null);
        m.questFinishedButtonsPanel = ButtonPair(t, "Finished Buttons", ("Finish", "Finish quest", m.FinishQuest), null);
        m.questDescriptionPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>One or two buttons at the foot of the dialogue, shown and hidden as a group.</summary>
    private static GameObject ButtonPair(Transform dialogue, string name, (string Name, string Text, Action Click) first, (string Name, string Text, Action Click)? second)
    {
        var group = Group(dialogue, name, BottomCentre, new Vector2(0f, -24f), new Vector2(600f, 56f));
        // A single button sits in the middle. Two 200-wide buttons go 115 to either side, spanning
        // -215 to -15 and 15 to 215, which leaves a gap of 30.
        float x = second is null ? 0f : -115f;
        TextButton(group.transform, first.Name, first.Text, Centre, new Vector2(x, 0f), ButtonSize, first.Click);
        if (second is { } other) TextButton(group.transform, other.Name, other.Text, Centre, new Vector2(115f, 0f), ButtonSize, other.Click);
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    /// <summary>Floats over the mate in the den: its quest's status, tapped to open the dialogue.</summary>
    private static void BuildHoverPanel(Transform canvas, SimManager m)
    {
        var button = IconButton(canvas, "Quest Hover", "readyToStart", TopLeft, Vector2.Zero, 64f, m.ActivateQuestGiver, "Quest [J]");
        var follow = button.gameObject.AddComponent<FollowTarget>();
        // Raises the followed point by 1.2 on the Y axis, so the button does not sit on the
        // target's origin.
        follow.offset = new Vector3(0f, 1.2f, 0f);
        m.questHoverScript = follow;
        // Relies on IconButton naming its picture child "Icon". If that name changes, Find has no
        // match and building the HUD fails here.
        m.questHoverIcon = button.transform.Find("Icon")!.gameObject.GetComponent<Sprite>()!;
        m.questHoverIcon.color = AccentColor;
        m.questHoverPanel = button.gameObject;
        button.gameObject.SetActive(false);
    }

    private static Button BuildCollectPanel(Transform canvas, SimManager m)
    {
        var button = IconButton(canvas, "Collect", "icon_paw", BottomRight, new Vector2(-360f, -220f), 72f, caption: "Collect [H]");
        // Collecting lasts as long as the button is held, so it needs both events and no click
        // handler is passed to IconButton. Without the release handler, letting go would not call
        // StopCollecting.
        button.Pressed += m.StartCollecting;
        button.Released += m.StopCollecting;
        m.collectSlider = Slider(button.transform, "Bar", BottomCentre, new Vector2(0f, 32f), new Vector2(72f, 8f), AccentColor, 0f);
        m.collectPanel = button.gameObject;
        button.gameObject.SetActive(false);
        return button;
    }
}
