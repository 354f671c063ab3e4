using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>The soft veil over a paused game: the scene stays visible, dimmed, with "Paused" over it.</summary>
public sealed class PausedVeil
{
    static readonly Rgba Dim = new(0.04f, 0.09f, 0.16f, 0.6f);
    readonly TextRenderer _text;
    readonly Label _title = new() { text = "Paused", fontSize = 130, color = Rgba.White, outline = Rgba.Hex("2E6FA8"), outlineWidth = 8 };
    readonly Label _hint = new() { text = "The game waits until its window is back in front", fontSize = 44, color = Rgba.Hex("D9F1FF") };
    readonly Vector2[] _corners = new Vector2[4];

    public PausedVeil(TextRenderer text) => _text = text;

    /// <summary>Draws over the finished frame, before EndDrawing.</summary>
    public void Draw(in ViewLetterbox view)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangle((int)view.X, (int)view.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height), Premultiplied.From(Dim));
        DrawLabel(_title, view, new Vector2(540, 1010), new Vector2(900, 190));
        DrawLabel(_hint, view, new Vector2(540, 880), new Vector2(960, 70));
        Raylib.EndBlendMode();
    }

    // Reference pixels have y up; the label's corners go bottom-left, bottom-right, top-right, top-left.
    void DrawLabel(Label label, in ViewLetterbox view, Vector2 centre, Vector2 size)
    {
        var h = size / 2;
        _corners[0] = view.ReferenceToWindow(centre + new Vector2(-h.X, -h.Y));
        _corners[1] = view.ReferenceToWindow(centre + new Vector2(h.X, -h.Y));
        _corners[2] = view.ReferenceToWindow(centre + new Vector2(h.X, h.Y));
        _corners[3] = view.ReferenceToWindow(centre + new Vector2(-h.X, h.Y));
        _text.Draw(label, _corners, size.X, size.Y, view.Scale);
    }
}
