/*
 * Creates the widgets seen during play and hands them to SimManager, GUIManager and HudButtons,
 * which keep the references. Build makes two nested full-screen groups: the outer one also holds
 * the messages, the inner one the controls, so hiding the controls leaves the messages in place.
 * Creation order sets the layering, with the night vision tint first and the full-screen overlays
 * after the HUD. HudBuilder must run this before the builders that use manager.toggleGUIObjects as
 * their parent. Widgets that only apply at times are created here once and start hidden,
 * transparent or off screen.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The HUD while playing: portrait and meters, experience bar, clock, action buttons, messages and overlays.</summary>
public static class InPlayHudBuilder
{
    /// <summary>
    /// Both the height of a bar and the distance it waits outside the screen, so it is just out of
    /// sight at any value.
    /// </summary>
    private const float TheatreBarHeight = 80f;

    public static void Build(Transform canvas, SimManager m, GUIManager gui, HudButtons buttons)
    {
        // Must stay the first child made here, or the tint would colour the controls too.
        BuildNightVisionTint(canvas, m);
        var all = Stretched(canvas, "All GUI Objects");
        m.allGUIObjects = all.gameObject;
        var controls = Stretched(all.transform, "In-Play Controls");
        // HudBuilder reads this field right after the call to parent the fight, flight, den and
        // other in-play widgets, so they hide together with these controls.
        m.toggleGUIObjects = controls.gameObject;

        BuildPortraitAndMeters(controls.transform, m);
        BuildFollowers(controls.transform, m);
        RevivalDialsBuilder.Build(controls.transform, m);
        BuildExperienceBar(controls.transform, m);
        BuildClock(controls.transform, gui);
        BuildActionButtons(controls.transform, m, buttons);
        // Placed under the outer group, so messages still show while the in-play controls are
        // hidden.
        BuildMessages(all.transform, m, gui);
        BuildOverlays(canvas, m);
        EggPanelsBuilder.Build(controls.transform, canvas, m);
    }

    private static void BuildPortraitAndMeters(Transform parent, SimManager m)
    {
        var frame = Panel(parent, "Player Frame", TopLeft, new Vector2(12f, 12f), new Vector2(330f, 132f));
        m.playerPictureSprite = Sprite(frame.transform, "Portrait", "cat0_0_0", TopLeft, new Vector2(10f, 10f), new Vector2(84f, 84f));
        // Laid exactly over the portrait, after it, so the mane is drawn on top; keep both rects
        // equal.
        m.playerManePictureSprite = Sprite(frame.transform, "Portrait Mane", "mane0_0_0", TopLeft, new Vector2(10f, 10f), new Vector2(84f, 84f));
        m.playerNameLabel = Label(frame.transform, "Name", "", TopLeft, new Vector2(10f, 98f), new Vector2(84f, 26f), 18f);
        m.healthSlider = MeterRow(frame.transform, "Health", "icon_heart", 0, new Color(0.85f, 0.2f, 0.2f));
        m.energySlider = MeterRow(frame.transform, "Energy", "icon_energy", 1, new Color(0.95f, 0.8f, 0.25f));
        // The energy row stays in its place when full (energyPanel is left unset): hidden, it left a hole
        // between the health and hunger rows.
        m.hungerSlider = MeterRow(frame.transform, "Hunger", "icon_hunger", 2, new Color(0.9f, 0.55f, 0.2f), 0.5f);
        m.thirstSlider = MeterRow(frame.transform, "Thirst", "icon_thirst", 3, new Color(0.3f, 0.6f, 0.95f), 0.5f);
        // The pulse sits on the bar's rect, so it needs the slider from the row above to exist
        // first.
        m.hungerSliderTween = Pulse(m.hungerSlider);
        m.thirstSliderTween = Pulse(m.thirstSlider);

        // Starts at 150, 6 below the frame, which ends at 12 + 132 = 144. Each extra meter keeps
        // its own row, so oxygen stays on the second line even when warmth is hidden.
        var extra = Group(parent, "Extra Meters", TopLeft, new Vector2(12f, 150f), new Vector2(330f, 60f));
        m.warmthSlider = MeterRow(extra.transform, "Warmth", "icon_warmth", 0, new Color(0.95f, 0.45f, 0.3f));
        m.warmthSlider.gameObject.SetActive(false);
        m.warmthSliderTween = Pulse(m.warmthSlider);
        m.oxygenSlider = MeterRow(extra.transform, "Oxygen", "icon_oxygen", 1, new Color(0.55f, 0.9f, 1f));
        // The panel is the slider's own object; its icon is a child, so switching this one object
        // covers both.
        m.oxygenPanel = m.oxygenSlider.gameObject;
        m.oxygenPanel.SetActive(false);
    }

    /// <summary>One meter line beside the portrait: an icon and a bar.</summary>
    private static Slider MeterRow(Transform parent, string name, string icon, int row, Color fill, float value = 1f)
    {
        // The icon hangs from the bar, so the two show and hide together.
        var bar = Slider(parent, name, TopLeft, new Vector2(130f, 16f + row * 28f), new Vector2(188f, 16f), fill, value);
        // Reaches 28 left of the bar, to 102 in the frame, clear of the portrait that ends at 94.
        Sprite(bar.transform, "Icon", icon, TopLeft, new Vector2(-28f, -4f), new Vector2(22f, 22f));
        return bar;
    }

    /// <summary>
    /// Swings between normal size and 8% wider, 30% taller, each way taking 0.4.
    /// </summary>
    private static ScaleTween Pulse(Slider slider) =>
        PopTween(slider.rect, 0.4f, Vector2.One, new Vector2(1.08f, 1.3f), UiTweenLoop.PingPong);

    private static void BuildFollowers(Transform parent, SimManager m)
    {
        // The manager's arrays are written by index, so each must hold at least FollowPlaceCount
        // entries before this runs.
        for (int k = 0; k < SimManager.FollowPlaceCount; k++)
        {
            // A step of 66 for panels 60 wide leaves gaps of 6: the third panel starts at 12 + 132
            // = 144.
            var panel = Panel(parent, $"Follower {k}", TopLeft, new Vector2(12f + k * 66f, 220f), new Vector2(60f, 78f));
            m.followerPanels[k] = panel.gameObject;
            m.mate_pictureSprites[k] = Sprite(panel.transform, "Portrait", "cat0_0_0", TopCentre, new Vector2(0f, 4f), new Vector2(48f, 48f));
            m.mate_manepictureSprites[k] = Sprite(panel.transform, "Mane", "mane0_0_0", TopCentre, new Vector2(0f, 4f), new Vector2(48f, 48f));
            m.mate_levelLabel[k] = Label(panel.transform, "Level", "1", TopRight, new Vector2(-2f, 2f), new Vector2(24f, 18f), 14f, TextAlign.Right, AccentColor);
            m.mate_nameLabels[k] = Label(panel.transform, "Name", "", TopCentre, new Vector2(0f, 54f), new Vector2(60f, 20f), 13f);
            panel.gameObject.SetActive(false);
        }
    }

    private static void BuildExperienceBar(Transform parent, SimManager m)
    {
        var bar = Group(parent, "Experience", TopCentre, new Vector2(0f, 12f), new Vector2(420f, 40f));
        m.experienceSlider = Slider(bar.transform, "Bar", TopCentre, Vector2.Zero, new Vector2(420f, 14f), new Color(0.55f, 0.85f, 0.35f), 0f);
        m.experienceLabel = Label(bar.transform, "Text", "0/1,000", TopCentre, new Vector2(0f, 16f), new Vector2(420f, 22f), 16f);
        // Runs from the swollen height back to normal, so the bar jumps to 1.6 times its height,
        // 22.4, and shrinks back to 14.
        m.experienceTween = PopTween(m.experienceSlider.rect, 0.25f, new Vector2(1f, 1.6f), Vector2.One);
        // Lies outside the group on its left: from -70 with a width of 64 it ends 6 before the
        // bar.
        m.experienceLevelLabel = Label(bar.transform, "Level", "1", TopLeft, new Vector2(-70f, -6f), new Vector2(64f, 26f), 22f, TextAlign.Right, AccentColor);
    }

    private static void BuildClock(Transform parent, GUIManager gui)
    {
        var panel = Panel(parent, "Clock", TopRight, new Vector2(-12f, 12f), new Vector2(220f, 34f));
        // Date and time share one rect and are told apart by alignment alone, time at the left and
        // date at the right. Longer texts would run into each other in the middle.
        gui.myDateLabel = Label(panel.transform, "Date", "", Centre, Vector2.Zero, new Vector2(210f, 30f), 18f, TextAlign.Right);
        gui.myTimeLabel = Label(panel.transform, "Time", "", Centre, Vector2.Zero, new Vector2(210f, 30f), 18f, TextAlign.Left);
    }

    private static void BuildActionButtons(Transform parent, SimManager m, HudButtons buttons)
    {
        // Offsets count from the bottom right corner. A caption needs 26 below its circle (a gap
        // of 4 and a height of 22), so Run, 30 above the edge, leaves just 4 to spare. Buttons
        // created without an action get no click handler here.
        buttons.Attack = IconButton(parent, "Bite", "icon_bite", BottomRight, new Vector2(-40f, -60f), 104f, caption: "Bite [E]");
        buttons.Attack2 = IconButton(parent, "Swipe", "icon_swipe", BottomRight, new Vector2(-160f, -40f), 76f, caption: "Swipe [Q]");
        buttons.Jump = IconButton(parent, "Jump", "icon_jump", BottomRight, new Vector2(-60f, -190f), 76f, caption: "Jump [Space]");
        buttons.Run = IconButton(parent, "Run", "icon_run", BottomRight, new Vector2(-260f, -30f), 70f, caption: "Run [Shift]");
        buttons.Heal = IconButton(parent, "Heal", "icon_heal", BottomRight, new Vector2(-170f, -150f), 62f, m.StartHealing, "Heal [R]");
        buttons.Interact = IconButton(parent, "Interact", "icon_paw", BottomRight, new Vector2(-260f, -130f), 62f, caption: "Act [F]");
        // Buttons at the right edge put the caption on the left, where a centred one, 60 wider
        // than the circle, would run off the screen.
        buttons.Menu = IconButton(parent, "Menu", "icon_menu", TopRight, new Vector2(-12f, 56f), 54f, m.ToggleHUDPanel, "Menu [Tab]", captionLeft: true);
        buttons.Map = IconButton(parent, "Map", "icon_map", TopRight, new Vector2(-12f, 196f), 54f, m.ShowMapPanel, "Map [M]", captionLeft: true);
        buttons.Drink = IconButton(parent, "Drink", "icon_drink", BottomRight, new Vector2(-360f, -40f), 62f, caption: "Drink [F]");
        buttons.DrinkBar = HoldBar(buttons.Drink);
        // The manager gets the object to show and hide, while the button and its bar go to
        // HudButtons.
        m.drinkButton = buttons.Drink.gameObject;
        m.drinkButton.SetActive(false);
        buttons.Eat = IconButton(parent, "Eat", "icon_hunger", BottomRight, new Vector2(-360f, -130f), 62f, caption: "Eat [F]");
        buttons.EatBar = HoldBar(buttons.Eat);
        // Only HudButtons holds the eat button, so it has to be shown through there.
        buttons.Eat.gameObject.SetActive(false);
        m.markDenButton = IconButton(parent, "Mark Den", "icon_paw", BottomRight, new Vector2(-460f, -40f), 62f, m.MarkDen, "Mark Den").gameObject;
        m.markDenButton.SetActive(false);
        BuildDigButtons(parent, buttons);

        // Must come after the buttons are made, because each overlay takes its size from its
        // button.
        m.attackCooldownSprite = Cooldown(buttons.Attack);
        m.attack2CooldownSprite = Cooldown(buttons.Attack2);
        buttons.JumpCooldown = Cooldown(buttons.Jump);
        // Running is marked by a plain ring that is shown or hidden, not by a SkillButton. Its
        // size of 70 repeats the Run button's diameter, so change both together.
        m.runCooldownSprite = Sprite(buttons.Run.transform, "Running", "ring", Centre, Vector2.Zero, new Vector2(70f, 70f), AccentColor);
        m.runCooldownSprite.gameObject.SetActive(false);

        var healing = Group(parent, "Healing", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(300f, 40f));
        Label(healing.transform, "Text", "Healing...", TopCentre, Vector2.Zero, new Vector2(300f, 20f), 16f);
        // Starts empty, since healing fills it, and lies 22 to 34 down, under the text and inside
        // the group's 40.
        m.healingSlider = Slider(healing.transform, "Bar", TopCentre, new Vector2(0f, 22f), new Vector2(300f, 12f), new Color(0.4f, 0.9f, 0.5f), 0f);
        m.healingPanel = healing.gameObject;
        m.healingPanel.SetActive(false);
    }

    /// <summary>Built before the HUD, so the tint lies over the world and under the controls.</summary>
    private static void BuildNightVisionTint(Transform canvas, SimManager m)
    {
        var tint = Stretched(canvas, "Night Vision").gameObject.AddComponent<Panel>();
        tint.color = new Color(0.25f, 0.95f, 0.4f, 0.22f);
        m.nightVisionOverlay = tint.gameObject;
        m.nightVisionOverlay.SetActive(false);
    }

    /// <summary>A black bar at the top or bottom edge, wide enough for any screen shape, waiting beyond it (outward is -1 up, 1 down) until a cinematic slides it in.</summary>
    private static PositionTween TheatreBar(Transform canvas, string name, Vector2 anchor, float outward)
    {
        // The panel's pivot equals its anchor, so an offset of one height puts it just outside:
        // the top bar at y = -80, the bottom bar at y = 80.
        var bar = Panel(canvas, name, anchor, new Vector2(0f, outward * TheatreBarHeight), new Vector2(UiCanvas.ReferenceSize.X * 2f, TheatreBarHeight), Color.Black);
        // Starts from where the bar waits and ends flush with the screen edge; playing it is left
        // to whoever holds the tween.
        return SlideTween(bar.rect, bar.rect.position, Vector2.Zero, 0.5f);
    }

    private static void BuildDigButtons(Transform parent, HudButtons buttons)
    {
        buttons.Dig = IconButton(parent, "Dig", "digIcon", BottomRight, new Vector2(-540f, -130f), 62f, caption: "Hold to Dig [F]");
        buttons.DigBar = HoldBar(buttons.Dig);
        // Found by the child names that IconButton gives. The caption exists only because a
        // non-empty one is passed above; with an empty one this lookup would fail.
        buttons.DigCaption = buttons.Dig.transform.Find("Caption")!.gameObject.GetComponent<Label>()!;
        buttons.DigIcon = buttons.Dig.transform.Find("Icon")!.gameObject.GetComponent<Sprite>()!;
        buttons.Dig.gameObject.SetActive(false);
        buttons.Break = IconButton(parent, "Break", "icon_swipe", BottomRight, new Vector2(-540f, -40f), 62f, caption: "Break [F]");
        buttons.BreakBar = HoldBar(buttons.Break);
        buttons.Break.gameObject.SetActive(false);
    }

    /// <summary>The bar over a hold button that fills while it is held.</summary>
    private static Slider HoldBar(Button button) =>
        Slider(button.transform, "Hold Bar", TopCentre, new Vector2(0f, -14f), new Vector2(button.rect.size.X, 8f), new Color(0.55f, 0.85f, 0.35f), 0f);

    /// <summary>A dark overlay over the whole button that fades out as its cooldown runs out.</summary>
    internal static SkillButton Cooldown(Button button)
    {
        // The button's width serves as the circle's diameter, so this suits round buttons.
        float d = button.rect.size.X;
        // Fully transparent at first, so a button that has not been used yet looks ready.
        var overlay = Sprite(button.transform, "Cooldown", "circle", Centre, Vector2.Zero, new Vector2(d, d), new Color(0f, 0f, 0f, 0f));
        // Added to the button's own object rather than the overlay's, so the button and its
        // cooldown can be found together.
        var skill = button.gameObject.AddComponent<SkillButton>();
        skill.cooldownSprite = overlay;
        return skill;
    }

    private static void BuildMessages(Transform parent, SimManager m, GUIManager gui)
    {
        m.announcementLabel = Label(parent, "Announcement", "", TopCentre, new Vector2(0f, 120f), new Vector2(800f, 48f), 36f, color: AccentColor);
        // Goes from full to clear in 2.5, the same length as the slide below; keep them equal so
        // that both end together.
        m.announcementLabelAlphaTween = FadeTween(m.announcementLabel, 1f, 0f, 2.5f);
        // InCubic holds the text readable and drops it late: halfway through, 0.5 cubed is 0.125,
        // so alpha is still 0.875.
        m.announcementLabelAlphaTween.ease = Engine.Tweening.Ease.InCubic;
        // Y grows downward, so going from 140 to 110 makes the text rise.
        m.announcementLabelPositionTween = SlideTween(m.announcementLabel.rect, new Vector2(0f, 140f), new Vector2(0f, 110f), 2.5f);
        // Clear until an announcement is made; the label stays active and is hidden by its alpha
        // alone.
        m.announcementLabel.alpha = 0f;

        m.experienceGainLabel = Label(parent, "Experience Gain", "", TopCentre, new Vector2(0f, 60f), new Vector2(500f, 34f), 26f, color: new Color(0.7f, 1f, 0.5f));
        // First written at the first kill: its room is made now.
        m.experienceGainLabel.ReserveText(HudText.Room);
        m.experienceGainLabelAlphaTween = FadeTween(m.experienceGainLabel, 1f, 0f, 1.6f);
        m.experienceGainLabelPositionTween = SlideTween(m.experienceGainLabel.rect, new Vector2(0f, 70f), new Vector2(0f, 52f), 1.6f);
        m.experienceGainLabel.alpha = 0f;

        var tooltip = Panel(parent, "Tooltip", TopRight, new Vector2(-12f, 130f), new Vector2(380f, 120f));
        gui.tooltipPanel = tooltip.gameObject;
        gui.tooltipTitleText = Label(tooltip.transform, "Title", "", TopLeft, new Vector2(14f, 10f), new Vector2(352f, 28f), 22f, TextAlign.Left, AccentColor);
        gui.tooltipSubtext = Label(tooltip.transform, "Text", "", TopLeft, new Vector2(14f, 42f), new Vector2(352f, 70f), 17f, TextAlign.Left);
        // Equal to the label's width, which is the panel's 380 less a margin of 14 on each side;
        // change the three together.
        gui.tooltipSubtext.wrapWidth = 352f;
        gui.tooltipTween = PopTween(tooltip.rect, 0.3f, new Vector2(0.6f, 0.6f), Vector2.One);
        tooltip.gameObject.SetActive(false);

        // Hung by its right edge at 420 with a width of 380, the popup has its left edge 40 beyond
        // the screen. The slide below repeats this start position, so the two must match.
        var share = Panel(parent, "Share Popup", TopRight, new Vector2(420f, 300f), new Vector2(380f, 90f));
        m.share_TitleLabel = Label(share.transform, "Title", "", TopCentre, new Vector2(0f, 10f), new Vector2(360f, 30f), 24f, color: AccentColor);
        m.share_DescriptionLabel = Label(share.transform, "Description", "", TopCentre, new Vector2(0f, 48f), new Vector2(360f, 26f), 18f);
        m.share_PopupPositionTween = SlideTween(share.rect, new Vector2(420f, 300f), new Vector2(-12f, 300f), 0.45f);
    }

    private static void BuildOverlays(Transform canvas, SimManager m)
    {
        var hurt = Stretched(canvas, "Hurt Overlay").gameObject.AddComponent<Panel>();
        hurt.color = new Color(0.8f, 0f, 0f, 1f);
        hurt.alpha = 0f;
        // Stops at 0.35, so even at its strongest the red leaves the game visible.
        m.damageSpriteTween = FadeTween(hurt, 0f, 0.35f, 0.1f);

        m.cinematicCutSprites = [TheatreBar(canvas, "Theatre Bar Top", TopCentre, -1f), TheatreBar(canvas, "Theatre Bar Bottom", BottomCentre, 1f)];

        // Made after the theatre bars, so the white flash covers them as well; its tween goes all
        // the way to opaque.
        var flash = Stretched(canvas, "Flash Overlay").gameObject.AddComponent<Panel>();
        flash.color = Color.White;
        flash.alpha = 0f;
        m.flashSpriteTween = FadeTween(flash, 0f, 1f, 0.4f);
    }
}
