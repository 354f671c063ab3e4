/*
 * Dims the letterboxed view with a translucent rectangle, then stacks a rounded card, its darker
 * lower edge and two labels on top. Layout is in reference pixels with y up, and the letterbox
 * turns it into window pixels on each draw. Draw order is the layering, so later calls cover
 * earlier ones.
 */
using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>The soft veil over a paused game: the scene stays visible, dimmed, with "Paused" over it.</summary>
public sealed class PausedVeil
{
    /// <summary>
    /// Under premultiplied blending, alpha 0.72 leaves about 28% of the scene showing through.
    /// </summary>
    static readonly Rgba Dim = new(0.04f, 0.09f, 0.16f, 0.72f);
    static readonly Rgba Card = Rgba.Hex("2E6FA8");
    static readonly Rgba CardLip = Rgba.Hex("1F4E7A");
    static readonly Vector2 CardCentre = new(540, 960), CardSize = new(900, 380);
    readonly TextRenderer _text;
    readonly Label _title = new() { text = "Paused", fontSize = 130, color = Rgba.White, outline = Rgba.Hex("1F4E7A"), outlineWidth = 6 };
    readonly Label _hint = new() { text = "Click the window to play on", fontSize = 52, color = Rgba.Hex("D9F1FF") };
    /// <summary>
    /// Shared by both labels: each DrawLabel call overwrites all four corners before drawing.
    /// </summary>
    readonly Vector2[] _corners = new Vector2[4];

    public PausedVeil(TextRenderer text) => _text = text;

    /// <summary>Draws over the finished frame, before EndDrawing.</summary>
    public void Draw(in ViewLetterbox view)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangle((int)view.X, (int)view.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height), Premultiplied.From(Dim));
        // Drawn first and 14 reference pixels lower, so only a strip shows below the card.
        DrawCard(view, CardCentre + new Vector2(0, -14), CardLip);
        DrawCard(view, CardCentre, Card);
        DrawLabel(_title, view, CardCentre + new Vector2(0, 60), new Vector2(820, 170));
        DrawLabel(_hint, view, CardCentre + new Vector2(0, -90), new Vector2(820, 64));
        Raylib.EndBlendMode();
    }

    static void DrawCard(in ViewLetterbox view, Vector2 centre, Rgba colour)
    {
        // With y up, the top edge is centre plus half the height: 960 + 190 = 1150 for the main
        // card.
        var topLeft = view.ReferenceToWindow(centre + new Vector2(-CardSize.X / 2, CardSize.Y / 2));
        var size = CardSize * view.Scale;
        Raylib.DrawRectangleRounded(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y), 0.25f, 12, Premultiplied.From(colour));
    }

    // Reference pixels have y up; the label's corners go bottom-left, bottom-right, top-right, top-left.
    void DrawLabel(Label label, in ViewLetterbox view, Vector2 centre, Vector2 size)
    {
        var h = size / 2;
        _corners[0] = view.ReferenceToWindow(centre + new Vector2(-h.X, -h.Y));
        _corners[1] = view.ReferenceToWindow(centre + new Vector2(h.X, -h.Y));
        _corners[2] = view.ReferenceToWindow(centre + new Vector2(h.X, h.Y));
        _corners[3] = view.ReferenceToWindow(centre + new Vector2(-h.X, h.Y));
        // The corners are already in window pixels, while the size stays in reference pixels and
        // the scale goes along separately.
        _text.Draw(label, _corners, size.X, size.Y, view.Scale);
    }
}
