using System.Numerics;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Draws one frame: bars, the camera's background, the world, then the canvases, all premultiplied.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The letterbox bars: a soft dark blue that frames the sky-blue scenes.</summary>
    public static readonly Color BarColor = new(22, 36, 58, 255);

    readonly WorldPass _world;
    readonly CanvasPass _canvas;
    readonly ScratchDrawer _scratch;

    public Renderer(TextureCache textures, TextRenderer text, ISpriteCatalog catalog)
    {
        Textures = textures;
        Text = text;
        _scratch = new ScratchDrawer();
        _world = new WorldPass(textures, _scratch, catalog);
        _canvas = new CanvasPass(textures, text);
        // Flipped sprites reverse their winding; nothing here is 3D, so no face is ever culled.
        Rlgl.DisableBackfaceCulling();
    }

    public TextureCache Textures { get; }
    public TextRenderer Text { get; }
    public int LastWorldItems => _world.LastCount;
    /// <summary>Reduced motion: particles fade out in half their life.</summary>
    public bool CalmParticles { get => _world.CalmParticles; set => _world.CalmParticles = value; }
    public int LastCanvasItems => _canvas.LastCount;
    /// <summary>Bytes of the scratch cards' mask textures.</summary>
    public long MaskBytes => _scratch.MaskBytes;

    /// <summary>Draws the frame between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world, ViewLetterbox letterbox, Vector2 nudge)
    {
        var camera = world.MainCamera;
        var view = new ViewTransform(letterbox, nudge, camera);
        int x = (int)MathF.Floor(letterbox.X), y = (int)MathF.Floor(letterbox.Y);
        int w = (int)MathF.Ceiling(letterbox.Width), h = (int)MathF.Ceiling(letterbox.Height);
        var background = camera?.backgroundColor ?? Rgba.Black;
        // A view that fills the window leaves no bars: the clear paints the background, one window-sized fill less.
        var barless = x <= 0 && y <= 0 && x + w >= Raylib.GetRenderWidth() && y + h >= Raylib.GetRenderHeight() && background.A >= 1f;
        Raylib.ClearBackground(barless ? Premultiplied.From(background) : BarColor);
        if (!barless)
        {
            Raylib.BeginScissorMode(x, y, w, h);
            Raylib.DrawRectangle(x, y, w, h, Premultiplied.From(background));
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _scratch.BeginFrame();
        // Under a panel that hides the whole view (a loading screen), the world would be shaded for nothing.
        if (_canvas.Collect(world, view, new Rectangle(x, y, w, h))) _world.Skip();
        else _world.Draw(world, view);
        _canvas.Draw(view);
        Raylib.EndBlendMode();
        if (!barless) Raylib.EndScissorMode();
    }

    public void Dispose() => _scratch.Dispose();
}
