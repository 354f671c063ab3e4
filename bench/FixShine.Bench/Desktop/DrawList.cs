using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Ui;
using Raylib_cs;
using Image = FixShine.Engine.Ui.Image;

namespace FixShine.Bench.Desktop;

/// <summary>What a frame of a scene draws, flattened to plain rectangles and strings, so a bare raylib loop can draw the same.</summary>
public sealed class DrawList
{
    public List<(string? Sprite, Rectangle Dest, Color Tint)> Sprites { get; } = new();
    public List<(string Text, Vector2 At, float Size)> Texts { get; } = new();

    public static DrawList Capture(World world, ViewLetterbox view, ISpriteCatalog catalog)
    {
        var list = new DrawList();
        var camera = world.MainCamera;
        foreach (var o in world.Scenes.AllObjects())
        {
            if (!o.activeInHierarchy || o.GetComponent<SpriteRenderer>() is not { enabled: true, sprite: not null } sr || camera == null) continue;
            var half = sr.WorldSize(catalog) / 2 * sr.transform.lossyScale;
            var a = view.ReferenceToWindow(camera.WorldToScreen(sr.transform.position - half));
            var b = view.ReferenceToWindow(camera.WorldToScreen(sr.transform.position + half));
            list.Sprites.Add((sr.sprite, Rect(a, b), Color.White));
        }
        foreach (var o in world.Ui.DrawOrder())
        {
            if (o.GetComponent<RectTransform>() is not { } rt) continue;
            var c = rt.CanvasCorners();
            var rect = Rect(view.ReferenceToWindow(c[0]), view.ReferenceToWindow(c[2]));
            if (o.GetComponent<Image>() is { enabled: true } img) list.Sprites.Add((img.sprite, rect, Color.White));
            if (o.GetComponent<Label>() is { enabled: true } label && label.text.Length > 0)
                list.Texts.Add((label.text, new Vector2(rect.X, rect.Y), label.fontSize * view.Scale));
        }
        return list;
    }

    static Rectangle Rect(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
}
