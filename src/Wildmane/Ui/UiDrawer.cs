using System.Numerics;
using Raylib_cs;
using Wildmane.Engine.UI;
using Wildmane.Rendering;

namespace Wildmane.Ui;

/// <summary>
/// Draws the HUD's command list (canvas units) onto the window, scaled to it. Rectangles and sprites come from
/// one texture, so raylib batches runs of them; a clip becomes a scissor rectangle.
/// </summary>
internal sealed class UiDrawer
{
    /// <summary>Slices of a full pie; a partial one uses its share of them.</summary>
    private const int PieSlices = 48;

    private readonly UiFont font;
    private readonly SpriteAtlas atlas;
    private readonly List<Vector2> pie = [];

    public UiDrawer(UiFont font, SpriteAtlas atlas)
    {
        this.font = font;
        this.atlas = atlas;
        Raylib.SetShapesTexture(atlas.Texture, atlas.White);
    }

    public void Draw(IReadOnlyList<UiDrawCommand> commands, float scale)
    {
        UiBox? scissor = null;
        foreach (var c in commands)
        {
            UiBox? clip = c.IsClipped ? c.Clip : null;
            if (clip != scissor)
            {
                if (scissor is not null) Raylib.EndScissorMode();
                if (clip is { } box) BeginClip(box, scale);
                scissor = clip;
            }

            var position = c.Position * scale;
            var size = c.Size * scale;
            var colour = ColorBytes.ToRaylib(c.Color);
            switch (c.Kind)
            {
                case UiDrawKind.Rect:
                    Raylib.DrawRectanglePro(new Rectangle(position, size), Vector2.Zero, c.Rotation, colour);
                    break;
                case UiDrawKind.Sprite:
                    DrawSprite(c, position, size, colour);
                    break;
                case UiDrawKind.Text when c.Text is { Length: > 0 } text:
                    font.Draw(text, position, c.FontSize * scale, c.Rotation, colour);
                    break;
            }
        }

        if (scissor is not null) Raylib.EndScissorMode();
    }

    private void DrawSprite(in UiDrawCommand c, Vector2 position, Vector2 size, Color colour)
    {
        // An unknown name draws nothing.
        if (c.SpriteName is null || !atlas.TryGet(c.SpriteName, out var cell)) return;
        var source = new Rectangle(
            cell.X + c.Uv.x * cell.Width,
            cell.Y + c.Uv.y * cell.Height,
            c.Uv.width * cell.Width,
            c.Uv.height * cell.Height);
        if (c.Fill == FillMethod.Radial) DrawPie(source, position, size, c.Rotation, c.FillAmount, colour);
        else Raylib.DrawTexturePro(atlas.Texture, source, new Rectangle(position, size), Vector2.Zero, c.Rotation, colour);
    }

    /// <summary>The part of the sprite swept clockwise from twelve o'clock about its centre.</summary>
    private void DrawPie(Rectangle source, Vector2 position, Vector2 size, float rotation, float amount, Color colour)
    {
        PieOutline.Fill(pie, amount, PieSlices);
        if (pie.Count < 2) return;
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(position);
        float w = atlas.Texture.Width, h = atlas.Texture.Height;
        // Slices go as quads with one corner doubled: raylib's batch only keeps a texture across a run of
        // one primitive kind, and everything else on the HUD is quads.
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 0; i + 1 < pie.Count; i++)
        {
            // Counter-clockwise on screen, as raylib keeps them: centre, the later point, then the earlier.
            Corner(new Vector2(0.5f, 0.5f));
            Corner(pie[i + 1]);
            Corner(pie[i]);
            Corner(pie[i]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        void Corner(Vector2 unit)
        {
            Rlgl.TexCoord2f((source.X + unit.X * source.Width) / w, (source.Y + unit.Y * source.Height) / h);
            var p = Vector2.Transform(unit * size, turn);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    private static void BeginClip(UiBox box, float scale) =>
        Raylib.BeginScissorMode(
            (int)MathF.Floor(box.x * scale),
            (int)MathF.Floor(box.y * scale),
            (int)MathF.Ceiling(box.width * scale),
            (int)MathF.Ceiling(box.height * scale));
}
