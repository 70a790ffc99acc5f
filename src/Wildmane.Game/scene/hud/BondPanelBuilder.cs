/*
 * Constructs the bonding panels as separate children of one canvas and stores each part that
 * changes during play in a field of the SimManager, which is how the manager reaches them
 * afterwards. Every helper follows the same path: create the panel, fill it, hand its widgets to
 * the manager, then deactivate it, so all of them start hidden. Presses travel the other way,
 * since the buttons are wired to the manager's own methods. No helper reads what another one
 * stored; only the whinny button leaves through the return value.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The panels of bonding with a wild animal: the talk panel with its portrait, name, text and buttons, the
/// follow-along gesture panel, and the HUD of each game (challenge meter, cleaning, treats, roar contest). They
/// sit on the canvas itself, outside the in-play HUD that some of the games hide.
/// </summary>
public static class BondPanelBuilder
{
    /// <summary>
    /// Shared by the challenge meter and the time bars of the cleaning and roar panels, so a change
    /// here recolours all three.
    /// </summary>
    private static readonly Color MeterColor = new(0.95f, 0.7f, 0.3f);

    /// <summary>The gestures the animal may ask for.</summary>
    private static readonly SimManager.BondActions[] Gestures = [new("Paw", "icon_paw"), new("Nuzzle", "icon_heart")];

    /// <summary>Builds the panels and gives back the roar contest's whinny button.</summary>
    public static Button Build(Transform canvas, SimManager m)
    {
        BuildTalkPanel(canvas, m);
        BuildGesturePanel(canvas, m);
        BuildChallengePanel(canvas, m);
        BuildCleaningPanel(canvas, m);
        BuildTreatsPanel(canvas, m);
        return BuildRoaringPanel(canvas, m);
    }

    private static void BuildTalkPanel(Transform canvas, SimManager m)
    {
        var panel = Panel(canvas, "Wild Animal Talk", Centre, new Vector2(0f, 40f), new Vector2(600f, 300f), new Color(0.07f, 0.06f, 0.05f, 0.92f));
        var t = panel.transform;
        m.enemyInteract_AnimalPic = Sprite(t, "Portrait", "cat0_0_0", TopLeft, new Vector2(24f, 24f), new Vector2(110f, 110f));
        // The mane is a second layer over the portrait, so its position and size must stay equal
        // to the portrait's or the two no longer line up.
        m.enemyInteract_ManePic = Sprite(t, "Portrait Mane", "mane0_0_0", TopLeft, new Vector2(24f, 24f), new Vector2(110f, 110f));
        m.enemyInteract_NameLabel = Label(t, "Name", "", TopLeft, new Vector2(24f, 140f), new Vector2(110f, 30f), 22f, color: AccentColor);
        var text = Label(t, "Description", "", TopLeft, new Vector2(156f, 24f), new Vector2(420f, 150f), 21f, TextAlign.Left);
        // Matches the label's own width. With the left edge at 156, the text ends at 576 and
        // leaves a margin of 24 in the panel of 600.
        text.wrapWidth = 420f;
        text.verticalAlignment = TextVerticalAlign.Top;
        m.enemyInteract_DescriptionLabel = text;

        // The start pair, the close button and the bond button all stand at the same bottom spot.
        // Each goes to its own manager field so that one can be shown without the others.
        var start = Group(t, "Start Buttons", BottomCentre, new Vector2(0f, -24f), new Vector2(560f, 56f));
        TextButton(start.transform, "Start", "Let's do it!", new Vector2(0.5f, 0.5f), new Vector2(-110f, 0f), new Vector2(190f, 52f), m.StartBondMission);
        TextButton(start.transform, "Decline", "No thanks", new Vector2(0.5f, 0.5f), new Vector2(110f, 0f), new Vector2(190f, 52f), m.CancelBondMission);
        m.enemyInteract_StartButtons = start.gameObject;
        // Runs the same cancel method as "No thanks", so a change to that method affects both ways
        // out.
        m.enemyInteract_FullButton = TextButton(t, "Close", "Close", BottomCentre, new Vector2(0f, -24f), new Vector2(190f, 52f), m.CancelBondMission).gameObject;
        m.enemyInteract_BondButtons = TextButton(t, "Bond", "Join my herd!", BottomCentre, new Vector2(0f, -24f), new Vector2(240f, 52f), m.BondWithCurrentEnemy).gameObject;
        m.enemyInteract_Panel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>Floats over the animal: the asked gesture, its two buttons and the three lights of right answers.</summary>
    private static void BuildGesturePanel(Transform canvas, SimManager m)
    {
        // The zero position is only a starting value, as the follow component added below is there
        // to place the panel.
        var panel = Panel(canvas, "Bond Gestures", TopLeft, Vector2.Zero, new Vector2(260f, 150f), new Color(0.07f, 0.06f, 0.05f, 0.8f));
        var t = panel.transform;
        var follow = panel.gameObject.AddComponent<FollowTarget>();
        follow.offset = new Vector3(0f, 2.5f, 0f);
        m.bondPanelFollowScript = follow;
        // The manager receives this same array, not a copy. The buttons below report a gesture by
        // its index in it, so reordering the entries moves sprites, captions and reported indices
        // together.
        m.possibleBondActions = Gestures;
        m.bondPanelActionSprite = Sprite(t, "Asked Gesture", Gestures[0].actionSpriteName, TopLeft, new Vector2(12f, 12f), new Vector2(48f, 48f), AccentColor);
        m.bondPanelLabel = Label(t, "Asked", "", TopLeft, new Vector2(70f, 12f), new Vector2(180f, 48f), 20f, TextAlign.Left);
        // Sized by the same constant as the loop, so every slot gets its light.
        m.bondPanelCompletionSprites = new Sprite?[SimManager.BondGesturesNeeded];
        for (int i = 0; i < SimManager.BondGesturesNeeded; i++)
        {
            // Lights are 26 wide and 34 apart, which puts the first three at x 70, 104 and 138.
            // Five still fit the panel's width of 260; a sixth would run from 240 to 266.
            m.bondPanelCompletionSprites[i] = Sprite(t, $"Light {i}", SimManager.UnlitSprite, TopLeft, new Vector2(70f + i * 34f, 66f), new Vector2(26f, 26f), AccentColor);
        }

        for (int g = 0; g < Gestures.Length; g++)
        {
            // The lambda needs its own copy: a for loop has a single variable for all rounds, so
            // capturing g would make both buttons pass its final value, 2.
            int index = g;
            // The two buttons start at 12 and 136, the second ending at 248. A third gesture would
            // start at 260, the panel's right edge, so the panel must widen first.
            TextButton(t, Gestures[g].actionName, Gestures[g].actionName, TopLeft, new Vector2(12f + g * 124f, 100f), new Vector2(112f, 40f), () => m.CheckBondAction(index), 18f);
        }

        panel.gameObject.SetActive(false);
    }

    private static void BuildChallengePanel(Transform canvas, SimManager m)
    {
        var panel = Panel(canvas, "Challenge", TopCentre, new Vector2(0f, 70f), new Vector2(520f, 90f));
        var t = panel.transform;
        m.challenge_PlayerSprite = Sprite(t, "Player", "cat0_0_0", TopLeft, new Vector2(10f, 10f), new Vector2(70f, 70f));
        m.challenge_PlayerManeSprite = Sprite(t, "Player Mane", "mane0_0_0", TopLeft, new Vector2(10f, 10f), new Vector2(70f, 70f));
        // Anchored to the top right corner with a negative x, which mirrors the player's inset of
        // 10 on the left.
        m.challenge_MateSprite = Sprite(t, "Opponent", "cat0_0_0", new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(70f, 70f));
        m.challenge_MateManeSprite = Sprite(t, "Opponent Mane", "mane0_0_0", new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(70f, 70f));
        m.challengeCompletionSlider = Slider(t, "Completion", Centre, Vector2.Zero, new Vector2(320f, 22f), MeterColor, SimManager.ChallengeStart);
        m.challengePanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static void BuildCleaningPanel(Transform canvas, SimManager m)
    {
        // Takes the same bottom spot as the treats panel, so the two would cover each other if
        // shown together.
        var panel = Panel(canvas, "Cleaning", BottomCentre, new Vector2(0f, -30f), new Vector2(420f, 90f));
        var t = panel.transform;
        Label(t, "Title", "Clean the coat!", TopCentre, new Vector2(0f, 6f), new Vector2(400f, 26f), 20f, color: AccentColor);
        m.cleaningSlider = Slider(t, "Progress", TopCentre, new Vector2(0f, 38f), new Vector2(380f, 16f), new Color(0.5f, 0.85f, 0.95f), 0f);
        m.cleaningTimeSlider = Slider(t, "Time Left", TopCentre, new Vector2(0f, 64f), new Vector2(380f, 10f), MeterColor);
        m.cleaningPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static void BuildTreatsPanel(Transform canvas, SimManager m)
    {
        var panel = Panel(canvas, "Treats", BottomCentre, new Vector2(0f, -30f), new Vector2(360f, 110f));
        // The order ties three things together: index 0 pairs FeedTreat1 with the sprite treat0_0
        // and the caption "Treat 1".
        Action[] feeds = [m.FeedTreat1, m.FeedTreat2, m.FeedTreat3];
        for (int k = 0; k < feeds.Length; k++)
        {
            // Subtracting 1 centres exactly three buttons, at x -110, 0 and 110. A fourth would
            // land at 220, outside the panel's half width of 180.
            IconButton(panel.transform, $"Treat {k}", $"treat0_{k}", Centre, new Vector2((k - 1) * 110f, -8f), 76f, feeds[k], $"Treat {k + 1}");
        }

        m.treatsPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>At the top of the screen, with its whinny button inside it, clear of the in-play controls below.</summary>
    private static Button BuildRoaringPanel(Transform canvas, SimManager m)
    {
        // Shares its top position with the challenge panel, so only one of them can be readable at
        // a time.
        var panel = Panel(canvas, "Roar Contest", TopCentre, new Vector2(0f, 70f), new Vector2(560f, 130f));
        var t = panel.transform;
        m.roarOpponentPic = Sprite(t, "Opponent", "cat0_0_0", TopLeft, new Vector2(10f, 10f), new Vector2(70f, 70f));
        m.roarOpponentManePic = Sprite(t, "Opponent Mane", "mane0_0_0", TopLeft, new Vector2(10f, 10f), new Vector2(70f, 70f));
        Label(t, "Title", "Whinny louder!", TopLeft, new Vector2(10f, 88f), new Vector2(80f, 36f), 15f, color: AccentColor).wrapWidth = 80f;
        Label(t, "You", "You", TopLeft, new Vector2(96f, 16f), new Vector2(50f, 22f), 16f, TextAlign.Left);
        Label(t, "It", "Rival", TopLeft, new Vector2(96f, 48f), new Vector2(50f, 22f), 16f, TextAlign.Left);
        m.playerRoarMeter_Slider = Slider(t, "Your Whinny", TopLeft, new Vector2(150f, 18f), new Vector2(270f, 18f), new Color(0.55f, 0.85f, 0.35f), 0f);
        m.opponentRoarMeter_Slider = Slider(t, "Its Whinny", TopLeft, new Vector2(150f, 50f), new Vector2(270f, 18f), new Color(0.85f, 0.3f, 0.25f), 0f);
        m.roarChallengeTiming_Slider = Slider(t, "Time Left", TopLeft, new Vector2(150f, 86f), new Vector2(270f, 8f), MeterColor);
        // The manager gets no field for this button here, so the returned reference is what the
        // caller has to reach it by. The caption names a key, but this method binds only the
        // press.
        var whinny = IconButton(t, "Whinny", "icon_paw", TopRight, new Vector2(-24f, 10f), 84f, m.AddToRoarMeter, "Whinny! [Space]");
        m.roaringPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return whinny;
    }
}
