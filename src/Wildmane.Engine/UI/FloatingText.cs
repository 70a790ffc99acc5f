using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tweening;

namespace Wildmane.Engine.UI;

/// <summary>
/// Short texts (damage and health numbers) that rise from this rect and fade out, on unscaled time.
/// Each shown text is a label from a pool of child objects: the first inactive one, or a new one when
/// all are in use, so texts shown close together overlap instead of replacing each other.
/// </summary>
public sealed class FloatingText : UiBehaviour
{
    /// <summary>The characters each label has room for from its making: a damage or health number and its sign.</summary>
    private const int NumberLength = 16;

    private readonly List<Entry> entries = [];

    /// <summary>How far (canvas units, upward) a text rises over its time.</summary>
    public float riseDistance { get; set; } = 60f;

    public float fontSize { get; set; } = 32f;

    /// <summary>The rect of each text, centred on this one.</summary>
    public Vector2 textSize { get; set; } = new(300f, 48f);

    /// <summary>Shows the text in the colour for the duration (seconds), then returns its label to the pool.</summary>
    public Label Show(string text, Color color, float duration)
    {
        var label = NextLabel(color, duration);
        label.text = text;
        return label;
    }

    /// <summary>As <see cref="Show(string, Color, float)"/>, the text given as characters, which the label keeps in its own buffer.</summary>
    public Label Show(ReadOnlySpan<char> text, Color color, float duration)
    {
        var label = NextLabel(color, duration);
        label.SetText(text);
        return label;
    }

    private Label NextLabel(Color color, float duration)
    {
        var entry = FreeEntry();
        entry.color = color;
        entry.elapsed = 0f;
        entry.duration = Math.Max(0.01f, duration);
        var label = entry.label;
        label.fontSize = fontSize;
        label.color = color;
        label.rect.size = textSize;
        label.rect.position = Vector2.Zero;
        label.gameObject.SetActive(true);
        return label;
    }

    /// <summary>Makes labels ahead, up to the count, so that as many texts shown at once make none in play.</summary>
    public void Prepare(int count)
    {
        while (entries.Count < count) MakeEntry().label.gameObject.SetActive(false);
    }

    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        foreach (var entry in entries)
        {
            var obj = entry.label.gameObject;
            if (entry.label.IsDestroyed || !obj.activeSelf) continue;
            entry.elapsed += dt;
            float t = entry.elapsed / entry.duration;
            if (t >= 1f)
            {
                obj.SetActive(false);
                continue;
            }

            entry.label.rect.position = new Vector2(0f, -riseDistance * Easing.Evaluate(Ease.OutQuad, t));
            entry.label.alpha = entry.color.a * (1f - Easing.Evaluate(Ease.InQuad, t));
        }
    }

    private Entry FreeEntry()
    {
        foreach (var entry in entries)
        {
            if (!entry.label.gameObject.activeSelf && !entry.label.IsDestroyed) return entry;
        }

        return MakeEntry();
    }

    private Entry MakeEntry()
    {
        var obj = new GameObject(scene, "FloatingText", transform);
        var label = obj.AddComponent<Label>();
        // Its rect and its room for a number now: a label made ahead is not awake yet, and its first text would make them.
        _ = label.rect;
        label.ReserveText(NumberLength);
        var created = new Entry(label);
        entries.Add(created);
        return created;
    }

    private sealed class Entry(Label label)
    {
        public Label label { get; } = label;
        public Color color;
        public float elapsed;
        public float duration;
    }
}
