/*
 * Builds the appearance tab of the herd page in code and hands the controls that change later to
 * the `SimManager`. `Build` makes one inactive group and passes it to four steps, which place
 * their widgets by fixed offsets from the tab's top left corner. Clicks go straight to
 * `SimManager` methods, while sprites, labels, sliders and locks are stored in its fields, so
 * those fields hold this tab's widgets only once `Build` has run. The lock overlay is created last
 * and repeats the extent of the controls it covers in its own numbers, so moving a row means
 * checking the overlay too.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The herd page's appearance tab: the played animal's portrait and name, its coat and mane colours, tints,
/// feathers, sex and proportions on the left, and the ten kinds with the select button on the right, below the
/// space the kind preview stands in. Colours a level has not opened are locked; the tints are picked on wheels.
/// </summary>
public static class AppearanceTabBuilder
{
    public const int ColorCount = 10;

    /// <summary>
    /// Swatches are 34 wide on a step of 40, leaving gaps of 6. With ten of them the last starts at
    /// 70 + 9 * 40 = 430 and ends at 464, inside the 484 wide overlay panel.
    /// </summary>
    private const float Swatch = 34f;
    private const float SwatchStep = 40f;
    private const float RowLabelWidth = 70f;
    private const float SliderStep = 0.2f;
    private const float WheelTop = 256f;
    private const float WheelSize = 92f;
    /// <summary>
    /// Follows the rim share of the generated spectrum, so a change to `ColorSpectrum.Rim` resizes
    /// the thumb as well.
    /// </summary>
    private const float ThumbSize = WheelSize * (1f - ColorSpectrum.Rim);
    private const float SwitchesTop = 356f;
    private static readonly Vector2 TabSize = new(1000f, 468f);
    private static readonly Vector2 SmallButton = new(104f, 34f);

    public static GameObject Build(Transform page, SimManager m)
    {
        var tab = Group(page, "Appearance", TopLeft, new Vector2(0f, 52f), TabSize);
        // Starts hidden; the caller gets the object back and decides when to show it.
        tab.gameObject.SetActive(false);
        var t = tab.transform;
        BuildPlayedAnimal(t, m);
        BuildLooks(t, m);
        BuildSliders(t, m);
        BuildKinds(t, m);
        return tab.gameObject;
    }

    private static void BuildPlayedAnimal(Transform t, SimManager m)
    {
        Label(t, "Heading", "Appearance", TopLeft, Vector2.Zero, new Vector2(400f, 36f), 30f, TextAlign.Left, AccentColor);
        m.customize_PlayerSprite = Sprite(t, "Portrait", "cat0_0_0", TopLeft, new Vector2(0f, 44f), new Vector2(110f, 110f));
        // Same position and size as the portrait, so that the mane lines up with the animal
        // beneath it. Move or resize the two together.
        m.customize_PlayerManeSprite = Sprite(t, "Mane", "mane0_0_0", TopLeft, new Vector2(0f, 44f), new Vector2(110f, 110f));
        m.customize_WolfNameLabel = Label(t, "Name", "", TopLeft, new Vector2(124f, 60f), new Vector2(300f, 34f), 28f, TextAlign.Left);
        TextButton(t, "Rename", "Rename", TopLeft, new Vector2(124f, 104f), SmallButton, m.EditPlayerName, 18f);
        TextButton(t, "Done", "Done", TopLeft, new Vector2(244f, 104f), SmallButton, m.FinishedCustomization, 18f);
    }

    private static void BuildLooks(Transform t, SimManager m)
    {
        m.colorPics = SwatchRow(t, "Coat", 170f, ColorCount, i => () => m.SetColor(i));
        m.manePics = SwatchRow(t, "Mane", 214f, ColorCount, i => () => m.SetManeColor(i));
        // The lock rows repeat the heights of the swatch rows, 170 and 214; a lock covers its
        // swatch only while both numbers agree.
        m.colorLocks = LockRow(t, "Coat", 170f);
        m.colorManeLocks = LockRow(t, "Mane", 214f);
        m.tintPreviewImage = Wheel(t, "Tint", 0f, m, feathers: false);
        m.featherTintPreviewImage = Wheel(t, "Feathers", 240f, m, feathers: true);

        (string Caption, Action Act)[] switches = [("Feathers on", m.TurnFeathersOn), ("Feathers off", m.TurnFeathersOff), ("Male", m.SetMale), ("Female", m.SetFemale)];
        for (int i = 0; i < switches.Length; i++)
        {
            TextButton(t, switches[i].Caption, switches[i].Caption, TopLeft, new Vector2(i * (SmallButton.X + 8f), SwitchesTop), SmallButton, switches[i].Act, 16f);
        }
    }

    /// <summary>A captioned row of square buttons; returns their sprites so their colours can be set.</summary>
    private static Sprite[] SwatchRow(Transform t, string caption, float y, int count, Func<int, Action> act)
    {
        Label(t, caption + " Caption", caption, TopLeft, new Vector2(0f, y), new Vector2(RowLabelWidth, Swatch), 18f, TextAlign.Left);
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            // `act(i)` runs here, once per swatch, and returns the click handler. Each handler
            // therefore holds its own index rather than the shared loop variable.
            var button = TextButton(t, $"{caption} {i}", "", TopLeft, new Vector2(RowLabelWidth + i * SwatchStep, y), new Vector2(Swatch, Swatch), act(i));
            sprites[i] = button.GetComponent<Sprite>()!;
        }

        return sprites;
    }

    /// <summary>A lock over each of the row's first colours that a level opens; it takes the swatch's clicks.</summary>
    private static GameObject?[] LockRow(Transform t, string caption, float y)
    {
        // The count comes from the unlock levels, not from `ColorCount`, so swatches past the end
        // of that array get no lock. The x formula must stay the same as in `SwatchRow`.
        var locks = new GameObject?[SimManager.ColorUnlockLevels.Length];
        for (int i = 0; i < locks.Length; i++)
        {
            locks[i] = HerdPageBuilder.Lock(t, $"{caption} Lock {i}", new Vector2(RowLabelWidth + i * SwatchStep, y), new Vector2(Swatch, Swatch), null);
        }

        return locks;
    }

    /// <summary>
    /// A captioned colour wheel on the generated spectrum with its thumb, which shows the picked colour, and the
    /// tint preview beside it; returns the preview.
    /// </summary>
    private static Sprite Wheel(Transform t, string caption, float left, SimManager m, bool feathers)
    {
        Label(t, caption + " Caption", caption, TopLeft, new Vector2(left, WheelTop), new Vector2(RowLabelWidth, Swatch), 18f, TextAlign.Left);
        // Placed by its centre, which the picker measures the thumb from.
        var spectrum = Sprite(t, caption + " Wheel", ColorSpectrum.SpriteName, TopLeft, new Vector2(left + RowLabelWidth + WheelSize / 2f, WheelTop + WheelSize / 2f), new Vector2(WheelSize), Color.White);
        // Matches the position above, which is the wheel's middle: for `left` = 0 that is x = 70 +
        // 46 = 116 and y = 256 + 46 = 302.
        spectrum.rect.pivot = Centre;
        spectrum.raycastTarget = true;
        var picker = spectrum.gameObject.AddComponent<UIColorPicker>();
        picker.colorSpectrum = spectrum;
        picker.isFeatherColorWheel = feathers;
        var thumb = Sprite(spectrum.transform, "Thumb", "circle", Centre, Vector2.Zero, new Vector2(ThumbSize), Color.Black);
        // Six smaller than the black thumb and centred on it, which leaves a black ring 3 wide
        // around the picked colour.
        var dot = Sprite(thumb.transform, "Colour", "circle", Centre, Vector2.Zero, new Vector2(ThumbSize - 6f), Color.White);
        picker.thumb = thumb;
        var shown = thumb.gameObject.AddComponent<UIColorWidget>();
        shown.widget = dot;
        // A pick travels from the button events below to the picker, and from its `onChange` to
        // the widget that colours the dot.
        picker.onChange.Add(shown.OnColorChange);
        var area = spectrum.gameObject.AddComponent<Button>();
        area.Pressed += () => picker.OnPress(true);
        area.Released += () => picker.OnPress(false);
        area.Dragged += picker.OnDrag;
        // Its bottom edge lines up with the wheel's: 256 + 92 - 34 = 314, plus its height of 34,
        // gives 348.
        return Sprite(t, caption + " Preview", "circle", TopLeft, new Vector2(left + RowLabelWidth + WheelSize + 10f, WheelTop + WheelSize - Swatch), new Vector2(Swatch, Swatch));
    }

    private static void BuildSliders(Transform t, SimManager m)
    {
        (string Caption, Action<float> Scale, Action<Slider> Keep)[] rows =
        [
            ("Tail", m.ScaleTail, s => m.tailSlider = s),
            ("Ears", m.ScaleEars, s => m.earSlider = s),
            ("Head", m.ScaleHead, s => m.headSlider = s),
            ("Paws", m.ScalePaws, s => m.pawSlider = s),
            ("Height", m.ScaleHeight, s => m.heightSlider = s),
        ];
        const float Left = 490f;
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 44f + i * 38f;
            var (caption, scale, keep) = rows[i];
            Label(t, caption + " Caption", caption, TopLeft, new Vector2(Left, y), new Vector2(64f, 30f), 18f, TextAlign.Left);
            var slider = Slider(t, caption + " Slider", TopLeft, new Vector2(Left + 102f, y + 9f), new Vector2(120f, 12f), AccentColor, 0.5f);
            keep(slider);
            void Step(float by)
            {
                // The slider holds a share of `SliderRange`, so the step is divided by the range
                // here and the value multiplied by it again for the scale call. A click on "+"
                // thus asks for 0.2 more in the scale's own units, whatever the range is.
                slider.value += by / SimManager.SliderRange;
                scale(slider.value * SimManager.SliderRange);
            }

            TextButton(t, caption + " Less", "-", TopLeft, new Vector2(Left + 66f, y), new Vector2(30f, 30f), () => Step(-SliderStep));
            TextButton(t, caption + " More", "+", TopLeft, new Vector2(Left + 228f, y), new Vector2(30f, 30f), () => Step(SliderStep));
        }
    }

    private static void BuildKinds(Transform t, SimManager m)
    {
        const float Left = 490f;
        const float Top = 250f;
        var size = new Vector2(128f, 30f);
        var kinds = AnimalKindTable.Kinds;
        for (int k = 0; k < kinds.Count; k++)
        {
            // A copy for the lambda: a `for` loop has a single variable, so capturing `k` would
            // make each button preview `kinds.Count`, an index past the end.
            int kind = k;
            // Fills two columns row by row. Kind 3 gets column 3 % 2 = 1 and row 3 / 2 = 1, so it
            // stands at (624, 286).
            var at = new Vector2(Left + k % 2 * (size.X + 6f), Top + k / 2 * (size.Y + 6f));
            TextButton(t, "Kind " + kinds[k].animalName, kinds[k].animalName, TopLeft, at, size, () => m.PreviewAnimal(kind), 15f);
        }

        const float Right = 780f;
        m.previewAnimalLabel = Label(t, "Preview Name", "", TopLeft, new Vector2(Right, 256f), new Vector2(220f, 30f), 22f, TextAlign.Center, AccentColor);
        var select = TextButton(t, "Select", "select", TopLeft, new Vector2(Right + 40f, 292f), new Vector2(140f, 38f), m.SelectPreviewAnimal, 20f);
        m.selectButtonBG = select.GetComponent<Sprite>();
        m.selectButtonLabel = select.GetComponentInChildren<Label>();
        m.customizeLockOverlay = BuildLockOverlay(t);
    }

    /// <summary>Lies over the played animal's controls while another kind is previewed, taking their clicks.</summary>
    private static GameObject BuildLockOverlay(Transform t)
    {
        // Spans y 40 to 394 in the tab, enough for the feather and sex buttons, which end at 356 +
        // 34 = 390.
        var overlay = Group(t, "Lock Overlay", TopLeft, new Vector2(0f, 40f), new Vector2(760f, 354f));
        var color = new Color(0.05f, 0.04f, 0.03f, 0.75f);
        Panel(overlay.transform, "Looks", TopLeft, Vector2.Zero, new Vector2(484f, 354f), color).raycastTarget = true;
        // Ends at y 40 + 196 = 236, below the last slider row (226) but above the kind buttons
        // (250). Those and the select button, right of x = 760, must stay clickable, or the player
        // could not leave the preview from here.
        Panel(overlay.transform, "Proportions", TopLeft, new Vector2(484f, 0f), new Vector2(276f, 196f), color).raycastTarget = true;
        Label(overlay.transform, "Notice", "Select this kind to change its looks", TopLeft, new Vector2(10f, 150f), new Vector2(460f, 30f), 20f);
        overlay.gameObject.SetActive(false);
        return overlay.gameObject;
    }
}
