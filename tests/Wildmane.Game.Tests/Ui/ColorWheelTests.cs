/*
 * Tests the two colour wheels of the wolfpack panel through simulated pointer events, and the
 * spectrum they show through direct samples. The nested Wheel starts a world, opens the panel and
 * finds the picker wanted; its Pointer method then sends one event and steps the world. Results
 * are read from the thumb, the picker's value, the preview image and the store, where the tints
 * are kept under the keys of pack member 0.
 */
using Wildmane.Engine.Storage;
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The colour wheels: a generated spectrum, a thumb kept on the wheel, a press without tint, a drag one event behind.</summary>
public sealed class ColorWheelTests
{
    private sealed class Wheel
    {
        public Wheel(bool feathers)
        {
            World = WorldHost.Started();
            World.Manager.ShowWolfpackPanel();
            World.RunSeconds(1f);
            // Single throws unless there is exactly one wheel of the wanted kind.
            Picker = World.Scene.FindAll<UIColorPicker>().Single(p => p.isFeatherColorWheel == feathers);
            Canvas = UiCanvas.Of(World.Scene)!;
        }

        public WorldHost World { get; }
        public UIColorPicker Picker { get; }
        public UiCanvas Canvas { get; }

        public Vector2 Centre => Picker.colorSpectrum!.rect.CanvasPosition;
        /// <summary>
        /// Half the wheel's width less half the thumb's, so the thumb's edge meets the wheel's
        /// edge: a wheel 200 wide with a thumb 20 wide would give 90.
        /// </summary>
        public float Reach => (Picker.colorSpectrum!.rect.ComputedSize.X - Picker.thumb!.rect.ComputedSize.X) / 2f;
        /// <summary>The thumb's place from the wheel's centre, in the wheel's own units.</summary>
        public Vector2 Thumb => Picker.thumb!.rect.position;

        public void Pointer(Vector2 offset, bool down)
        {
            // Offsets are canvas units from the wheel's centre, while the input takes screen
            // positions.
            World.Host.Input.SetPointer(Canvas.CanvasToScreen(Centre + offset), down);
            World.RunSteps(1);
        }
    }

    [Fact]
    public void TheSpectrumIsWhiteInTheMiddleAndFullColourAtTheRim()
    {
        var middle = ColorSpectrum.Sample(0.5f, 0.5f);
        Assert.True(middle.r > 0.97f && middle.g > 0.97f && middle.b > 0.97f, middle.ToString());
        var red = ColorSpectrum.At(new Vector2(ColorSpectrum.Rim, 0f));
        Assert.Equal(1f, red.r, 3);
        Assert.Equal(0f, red.g, 3);
        // Sample runs from 0 to 1 with the centre at 0.5, while At measures from the centre at
        // twice that scale, so Rim is halved to reach the same red.
        var farRight = ColorSpectrum.Sample(0.5f + ColorSpectrum.Rim / 2f, 0.5f);
        Assert.True(farRight.r > 0.95f && farRight.g < 0.15f && farRight.b < 0.15f, farRight.ToString());
    }

    [Fact]
    public void APressWithoutADragChangesTheValueButAppliesNoTint()
    {
        var wheel = new Wheel(feathers: false);
        var store = wheel.World.Store;
        string key = wheel.World.Keys.OfMember(0, "WolfTint");
        // Compared with the state afterwards, so the test holds whether or not the started world
        // has a saved tint.
        bool savedBefore = store.HasKey(key);
        var tintBefore = wheel.World.Manager.tintPreviewImage!.color;

        wheel.Pointer(new Vector2(0f, 20f), down: true);
        wheel.Pointer(new Vector2(0f, 20f), down: false);

        Assert.NotEqual(Color.White, wheel.Picker.value);
        Assert.Equal(new Vector2(0f, 20f).Y, wheel.Thumb.Y, 1);
        Assert.Equal(savedBefore, store.HasKey(key));
        Assert.Equal(tintBefore, wheel.World.Manager.tintPreviewImage!.color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DraggingPastTheWheelKeepsTheThumbOnTheRimAndTintsOneEventBehind(bool feathers)
    {
        var wheel = new Wheel(feathers);
        var m = wheel.World.Manager;
        wheel.Pointer(Vector2.Zero, down: true);
        wheel.Pointer(new Vector2(200f, 0f), down: true);
        var first = ColorSpectrum.Sample(0.5f, 0.5f);
        Assert.Equal(wheel.Reach, wheel.Thumb.Length(), 1);
        // The move to the right applies the colour that lay under the thumb before it, the white
        // of the centre. The rim's red follows only with the next event, the move to (0, 300)
        // below.
        Assert.Equal(first, feathers ? m.featherTintPreviewImage!.color : m.tintPreviewImage!.color);

        wheel.Pointer(new Vector2(0f, 300f), down: true);
        Assert.Equal(wheel.Reach, wheel.Thumb.Length(), 1);
        var applied = feathers ? m.featherTintPreviewImage!.color : m.tintPreviewImage!.color;
        Assert.True(applied.r > 0.9f && applied.g < 0.2f && applied.b < 0.2f, $"the rim's red under the thumb before it moved, not {applied}");
        Assert.Equal(applied, feathers ? wheel.World.Store.GetColor(wheel.World.Keys.OfMember(0, "FeatherTint")) : wheel.World.Store.GetColor(wheel.World.Keys.OfMember(0, "WolfTint")));
    }

    [Fact]
    public void WritingTheSameColourTwiceRunsTheListenersOnce()
    {
        var wheel = new Wheel(feathers: false);
        int runs = 0;
        UIColorPicker? seen = null;
        wheel.Picker.onChange.Add(() =>
        {
            runs++;
            // Read inside the listener, because current names the picker only during the
            // notification and is null again afterwards.
            seen = UIColorPicker.current;
        });

        wheel.Picker.value = new Color(0.2f, 0.4f, 0.6f);
        // A separate but equal colour: the setter must compare by value and leave the listeners
        // alone.
        wheel.Picker.value = new Color(0.2f, 0.4f, 0.6f);

        Assert.Equal(1, runs);
        Assert.Same(wheel.Picker, seen);
        Assert.Null(UIColorPicker.current);
    }
}
