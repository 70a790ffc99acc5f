/*
 * Builds single widgets in an otherwise empty scene and advances it by hand, so that the time
 * since a press or a change is known to the frame. The tests add the components, wire their fields
 * directly, run frames and read the resulting colour, flags or rotation. The scene is a field, but
 * xUnit makes a new instance for each theory row, so rows share no objects.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.UI;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The cooldown overlay, the spring menu, the alpha slider and the turning widget in a bare scene.</summary>
public sealed class SmallWidgetsTests
{
    private const float Step = 0.02f;
    private readonly Scene scene = new("Widgets", 0, new MemoryPreferenceStore(), new GameRandom(1));

    private void RunSeconds(float seconds)
    {
        // Rounding keeps a quotient such as 2.04 / 0.02, which may land just under 102 in floats,
        // from losing a frame.
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++) scene.Frame(Step);
    }

    /// <summary>
    /// The alpha is 0.5 × (1 − after / 2): 0.5 s gives 0.375 and 1 s gives 0.25. The 2.04 row lies
    /// two frames past the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0.5f, 0.375f, true)]
    [InlineData(1f, 0.25f, true)]
    [InlineData(2.04f, 0f, false)]
    [InlineData(3f, 0f, false)]
    public void A_cooldown_of_2_s_fades_the_full_overlay_from_half_to_nothing(float after, float alpha, bool cooling)
    {
        var obj = new GameObject(scene, "Button");
        var overlay = obj.AddComponent<Sprite>();
        // The overlay starts transparent and empty of colour, so a half alpha right after firing
        // can only come from Fire.
        overlay.color = new Color(0f, 0f, 0f, 0f);
        var button = obj.AddComponent<SkillButton>();
        button.cooldownSprite = overlay;
        RunSeconds(0.1f);
        button.Fire(2f);
        RunSeconds(after);
        Assert.Equal(alpha, overlay.alpha, 3);
        Assert.Equal(1f, overlay.fillAmount);
        Assert.Equal(cooling, button.IsCoolingDown);
    }

    [Theory]
    [InlineData(4.9f, true, true, false)]
    [InlineData(5.1f, false, true, true)]
    [InlineData(5.4f, false, true, true)]
    [InlineData(5.6f, false, false, true)]
    public void The_spring_menu_collapses_5_s_after_the_first_press_and_hides_its_entries_half_a_second_later(
        float at, bool expanded, bool entriesShown, bool pressable)
    {
        var menu = new GameObject(scene, "Menu");
        var button = menu.AddComponent<Button>();
        var spring = menu.AddComponent<SpringMenu>();
        spring.myButton = button;
        // The menu's own object is in the list too, yet must stay active through the collapse, as
        // the last assertion checks.
        spring.menuTweenObjects.Add(menu);
        var entry = new GameObject(scene, "Entry", menu.transform);
        entry.SetActive(false);
        spring.menuTweenObjects.Add(entry);
        spring.menuTweens.Add(entry.AddComponent<PositionTween>());

        spring.ExpandMenu();
        RunSeconds(2f);
        // A second press while open changes nothing: the collapse stays due 5 s after the first.
        spring.ExpandMenu();
        // The time is counted from the first press: for 5.1, 2 s have passed and 3.1 s remain.
        RunSeconds(at - 2f);

        Assert.Equal(expanded, spring.isExpanded);
        Assert.Equal(entriesShown, entry.activeSelf);
        Assert.Equal(pressable, button.enabled);
        Assert.True(menu.activeSelf);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    public void The_alpha_slider_blends_its_colours_alphas_by_the_slider(float value, float alpha)
    {
        var obj = new GameObject(scene, "Slider");
        var slider = obj.AddComponent<Slider>();
        var picture = new GameObject(scene, "Picture").AddComponent<Sprite>();
        picture.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var driver = obj.AddComponent<AlphaSlider>();
        driver.sprite = picture;
        driver.alphas.Clear();
        // Three entries sit at slider values 0, 0.5 and 1, so 0.25 lies halfway between alpha 1
        // and 0 and gives 0.5.
        driver.alphas.AddRange([Color.White, Color.White.WithAlpha(0f), Color.White]);
        slider.value = value;
        RunSeconds(Step);
        // Only the alpha comes from the list; the picture keeps its own red, green and blue
        // although the entries are white.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, alpha), picture.color);
    }

    [Fact]
    public void The_turning_widget_turns_by_the_same_amount_each_frame_whatever_the_frame_time()
    {
        var obj = new GameObject(scene, "Spinner");
        var rect = obj.AddComponent<UiRect>();
        obj.AddComponent<UIRotateConstantly>().rotateSpeed = 3f;
        scene.Frame(0.01f);
        scene.Frame(0.1f);
        // Two frames at 3 degrees each make 6, though one lasted ten times as long as the other.
        Assert.Equal(6f, rect.rotation, 3);
    }
}
