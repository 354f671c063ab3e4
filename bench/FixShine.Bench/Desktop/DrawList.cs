/*
 * Takes a snapshot of what the world shows, in window pixels, for code that knows nothing of the
 * engine. Capture adds the world's objects through the camera first and the interface on top,
 * passing both through the view's letterbox. Each kind of item has its own list, so order is kept
 * within a list but not between lists. The snapshot does not follow the world afterwards; a later
 * state needs a new Capture.
 */
using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;
using Raylib_cs;
using Image = FixShine.Engine.Ui.Image;

namespace FixShine.Bench.Desktop;

/// <summary>
/// What a frame of a scene draws, flattened to plain rectangles, segments and strings, so a bare raylib
/// loop can draw the same: sprites, scratch cards (drawn through a mask), particles, lines, panels, labels.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// A null sprite stands for a plain rectangle filled with the tint. Entries are drawn in list
    /// order, so later ones cover earlier ones.
    /// </summary>
    public List<(string? Sprite, Rectangle Dest, Color Tint)> Sprites { get; } = new();
    /// <summary>Scratch cards: each is drawn through a mask of its grid size and needs a batch of its own.</summary>
    public List<(string Sprite, Rectangle Dest, int MaskWidth, int MaskHeight)> Masked { get; } = new();
    /// <summary>
    /// Ends and width are in window pixels, and Capture keeps the width at 1 or more.
    /// </summary>
    public List<(Vector2 From, Vector2 To, float Width)> Segments { get; } = new();
    public List<(string Text, Vector2 At, float Size)> Texts { get; } = new();

    public int Count => Sprites.Count + Masked.Count + Segments.Count + Texts.Count;

    /// <summary>
    /// Without a main camera only the interface is captured.
    /// </summary>
    public static DrawList Capture(World world, ViewLetterbox view, ISpriteCatalog catalog)
    {
        var list = new DrawList();
        if (world.MainCamera is { } camera) CaptureWorld(list, world, view, camera, catalog);
        foreach (var o in world.Ui.DrawOrder())
        {
            if (o.GetComponent<RectTransform>() is not { } rt) continue;
            var c = rt.CanvasCorners();
            // Corners 0 and 2 are used as opposite corners; Rect sorts them, so it doesn't matter
            // which of them is the upper one.
            var rect = Rect(view.ReferenceToWindow(c[0]), view.ReferenceToWindow(c[2]));
            if (o.GetComponent<Image>() is { enabled: true } img) list.Sprites.Add((img.sprite, rect, Color.White));
            // Empty labels add nothing. The text starts at the rectangle's top left, and its size
            // follows the view: font size 40 at scale 0.5 becomes 20 pixels.
            if (o.GetComponent<Label>() is { enabled: true } label && label.text.Length > 0)
                list.Texts.Add((label.text, new Vector2(rect.X, rect.Y), label.fontSize * view.Scale));
        }
        return list;
    }

    static void CaptureWorld(DrawList list, World world, ViewLetterbox view, Camera camera, ISpriteCatalog catalog)
    {
        Rectangle Box(Vector2 center, Vector2 half) =>
            Rect(view.ReferenceToWindow(camera.WorldToScreen(center - half)), view.ReferenceToWindow(camera.WorldToScreen(center + half)));
        Vector2 Point(Vector2 at) => view.ReferenceToWindow(camera.WorldToScreen(at));
        // One world unit measured along x, used to turn line widths into pixels. If x = 0 lands at
        // 270 and x = 1 at 324, a unit is 54 pixels, so a width of 0.1 gives 5.4, while 0.01 gives
        // 0.54 and is raised to 1.
        var pixelsPerUnit = MathF.Abs(Point(Vector2.One).X - Point(Vector2.Zero).X);

        foreach (var o in world.Scenes.AllObjects())
        {
            if (!o.activeInHierarchy) continue;
            var at = o.transform.position;
            foreach (var component in o.Components)
            {
                switch (component)
                {
                    case SpriteRenderer { enabled: true, sprite: not null } sr:
                        // Box wants half extents, so a 2 by 1 sprite at scale 2 passes (2, 1) and
                        // covers 4 by 2 units. The result is axis-aligned and carries no rotation.
                        list.Sprites.Add((sr.sprite, Box(at, sr.WorldSize(catalog) / 2 * sr.transform.lossyScale), Color.White));
                        break;
                    case ScratchCard { enabled: true, sprite: not null } card:
                        list.Masked.Add((card.sprite, Box(at, card.size / 2 * card.transform.lossyScale), card.maskWidth, card.maskHeight));
                        break;
                    case ParticleEffect fx:
                        // Each particle becomes a square sprite entry centred on its position,
                        // with Size as its side.
                        foreach (var p in fx.Particles) list.Sprites.Add((fx.sprite, Box(p.Position, new Vector2(p.Size) / 2), Color.White));
                        break;
                    case LineRenderer { enabled: true, positionCount: > 1 } line:
                        // The first point only sets the start, so n points give n - 1 segments.
                        Vector2? last = null;
                        foreach (var p in line.WorldPoints())
                        {
                            if (last is { } from) list.Segments.Add((Point(from), Point(p), MathF.Max(1f, line.width * pixelsPerUnit)));
                            last = p;
                        }
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Accepts any two opposite corners: mapping to the window can swap top and bottom, and
    /// raylib's rectangles need a top-left origin with positive sizes.
    /// </summary>
    static Rectangle Rect(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
}
