using System.Numerics;
using FixShine.Desktop.Textures;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using Raylib_cs;
using Image = FixShine.Engine.Ui.Image;

namespace FixShine.Desktop.Rendering;

/// <summary>Draws the screen panels above the world: images (stretched, aspect-kept or filled) and labels; pressed buttons sink.</summary>
public sealed class CanvasPass
{
    readonly TextureCache _textures;
    readonly TextRenderer _text;
    readonly Vector2[] _points = new Vector2[FillShape.MaxPoints];
    readonly Vector2[] _uvs = new Vector2[FillShape.MaxPoints];
    readonly Vector2[] _corners = new Vector2[4];
    readonly Vector2[] _canvasCorners = new Vector2[4];
    readonly List<GameObject> _order = new();
    TextureRegion _white;

    public CanvasPass(TextureCache textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>Elements drawn last frame, for the bench.</summary>
    public int LastCount { get; private set; }

    /// <summary>
    /// Takes the frame's canvas order; true when an image in it hides the whole drawn area (a loading
    /// panel's backdrop), so neither the world nor the panels under it need drawing.
    /// </summary>
    public bool Collect(World world, in ViewTransform view, in Rectangle drawn)
    {
        if (_white.Texture.Id == 0)
        {
            var tex = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _white = new TextureRegion(tex, new Rectangle(0, 0, 1, 1), Vector2.One, false) { IsOpaque = true };
        }
        Take(world);
        for (_first = _order.Count - 1; _first >= 0; _first--)
            if (Hides(_first, view, drawn)) return true;
        _first = 0;
        return false;
    }

    // The order and each element's parts are looked up again only after the scenes changed shape.
    void Take(World world)
    {
        if (_takenAt == world.StructureVersion && _takenOf == world) return;
        (_takenAt, _takenOf) = (world.StructureVersion, world);
        _order.Clear();
        world.Ui.CollectDrawOrder(_order);
        _elements.Clear();
        _sinkButtons.Clear();
        foreach (var o in _order)
        {
            var first = _sinkButtons.Count;
            for (var p = o; p != null; p = p.Parent)
                if (p.GetComponent<Button>() is { } b) _sinkButtons.Add(b);
            _elements.Add(new Element(o.GetComponent<RectTransform>(), o.GetComponent<Image>(), o.GetComponent<Label>(), first, _sinkButtons.Count - first));
        }
    }

    readonly record struct Element(RectTransform? Rect, Image? Image, Label? Label, int FirstButton, int Buttons);

    readonly List<Element> _elements = new();
    // The buttons on each element's way to its root, in a run per element: a pressed one sinks it.
    readonly List<Button> _sinkButtons = new();
    long _takenAt = -1;
    World? _takenOf;

    /// <summary>Draws the order taken by <see cref="Collect"/>, from the image that hides the rest.</summary>
    public void Draw(in ViewTransform view)
    {
        LastCount = 0;
        for (int i = _first; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.Rect is not { } rt) continue;
            var sink = new Vector2(0, -SinkOf(e));
            if (e.Image is { enabled: true } image && image.color.A > 0) { DrawImage(image, rt, sink, view); LastCount++; }
            if (e.Label is { enabled: true } label) { DrawLabel(label, rt, sink, view); LastCount++; }
        }
        _text.Flush();
    }

    int _first;

    // Opaque art at full opacity, whole (not a fill), whose quad holds every corner of the drawn area.
    bool Hides(int at, in ViewTransform view, in Rectangle drawn)
    {
        var e = _elements[at];
        if (e.Image is not { enabled: true, filled: false } image || image.color.A < 1f) return false;
        if (e.Rect is not { } rt) return false;
        var region = image.sprite != null ? _textures.Get(image.sprite) : _white;
        if (!region.IsOpaque || region.IsPlaceholder) return false;
        return Place(image, rt, new Vector2(0, -SinkOf(e)), view, region, out var fan) is 4 && !fan && Cover.Holds(_points.AsSpan(0, 4), drawn);
    }

    /// <summary>How far a pressed button (this element's or an ancestor's) pushes the element down, in reference pixels.</summary>
    float SinkOf(in Element e)
    {
        var sink = 0f;
        for (int i = e.FirstButton; i < e.FirstButton + e.Buttons; i++)
            if (_sinkButtons[i] is { isPressed: true } b) sink += b.pressDepth;
        return sink;
    }

    void DrawImage(Image image, RectTransform rt, Vector2 sink, in ViewTransform view)
    {
        var region = image.sprite != null ? _textures.Get(image.sprite) : _white;
        var n = Place(image, rt, sink, view, region, out var fan);
        if (n == 0) return;
        var points = _points.AsSpan(0, n);
        var (min, max) = ViewTransform.Bounds(points);
        // Bars parked off screen until they slide in cost nothing, and split no run of labels.
        if (!view.Shows(min, max)) return;
        // Queued labels wait until something would cover them, so runs of labels share one shader switch.
        if (_text.QueuedOverlaps(min, max)) _text.Flush();
        var color = Premultiplied.From(image.color);
        if (!fan && _uvs[0] == Vector2.Zero && _uvs[2] == Vector2.One)
            QuadDrawer.Quad(region, points[0], points[1], points[2], points[3], color);
        else
            QuadDrawer.Shape(region, points, _uvs.AsSpan(0, n), fan, color);
    }

    /// <summary>The image's outline in window pixels (and its uvs) into the scratch arrays; how many points.</summary>
    int Place(Image image, RectTransform rt, Vector2 sink, in ViewTransform view, in TextureRegion region, out bool fan)
    {
        var aspect = region.AuthoredSize.Y > 0 ? region.AuthoredSize.X / region.AuthoredSize.Y : (float?)null;
        var (corner, size) = rt.LocalRect();
        var n = FillShape.Write(_points, _uvs, out fan, corner, size, aspect, image.preserveAspect, image.filled, image.fillMethod,
            image.fillOrigin, image.fillAmount);
        var m = rt.ToCanvas();
        for (int i = 0; i < n; i++) _points[i] = view.FromReference(Vector2.Transform(_points[i], m) + sink);
        return n;
    }

    void DrawLabel(Label label, RectTransform rt, Vector2 sink, in ViewTransform view)
    {
        rt.CanvasCorners(_canvasCorners);
        for (int i = 0; i < 4; i++) _corners[i] = view.FromReference(_canvasCorners[i] + sink);
        var (_, size) = rt.LocalRect();
        _text.Queue(label, _corners, size.X, size.Y, view.View.Scale, view);
    }
}
