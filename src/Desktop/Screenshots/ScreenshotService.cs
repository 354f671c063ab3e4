using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using Raylib_cs;

using FixShine.Game.Platform;

namespace FixShine.Desktop.Screenshots;

/// <summary>
/// Writes PNGs of the view: one per scene reached once it has settled, one per request. Captured
/// from the back buffer before EndDrawing (TakeScreenshot would drop the folder from the path).
/// A scene left before it settled (the home screen under the auto player) gets its last frame.
/// </summary>
public sealed class ScreenshotService : IScreenshotRequests
{
    /// <summary>Real seconds a new scene gets to slide and pop in before its picture is taken.</summary>
    public const double SettleSeconds = 1.5;

    readonly string _folder;
    readonly Func<double> _clock;
    readonly List<(string Name, double At)> _due = new();
    readonly HashSet<string> _used = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>The scene whose settled picture is still to come, and its latest frame meanwhile.</summary>
    string? _sceneDue;
    Image? _lastFrame;

    public ScreenshotService(string folder, World world, Func<double> clock)
    {
        _folder = Path.GetFullPath(folder);
        _clock = clock;
        Directory.CreateDirectory(_folder);
        world.Scenes.Loaded += SceneReached;
    }

    void SceneReached(string scene)
    {
        if (_sceneDue != null && _lastFrame is { } last)
        {
            // The previous scene went before its picture was due: its last frame stands in.
            _due.RemoveAll(d => d.Name == _sceneDue);
            Export(last, _sceneDue);
        }
        DropLastFrame();
        _sceneDue = scene;
        Schedule(scene, SettleSeconds);
    }

    void DropLastFrame()
    {
        if (_lastFrame is { } image) Raylib.UnloadImage(image);
        _lastFrame = null;
    }

    /// <summary>Paths written so far.</summary>
    public List<string> Written { get; } = new();

    public void Request(string name) => Schedule(name, 0);

    /// <summary>A shot in so many real seconds.</summary>
    public void Schedule(string name, double afterSeconds) => _due.Add((name, _clock() + afterSeconds));

    /// <summary>True while a shot is still waiting (a run may hold its end for it).</summary>
    public bool HasPending => _due.Count > 0;

    /// <summary>Takes the shots that are due; call after drawing, before EndDrawing.</summary>
    public void CaptureDue(ViewLetterbox view)
    {
        var now = _clock();
        var ready = _due.Where(d => d.At <= now).ToList();
        if (ready.Count == 0 && _sceneDue == null) return;
        _due.RemoveAll(d => d.At <= now);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var crop = new Rectangle(MathF.Round(view.X), MathF.Round(view.Y), MathF.Round(view.Width), MathF.Round(view.Height));
        Raylib.ImageCrop(ref image, crop);
        foreach (var (name, _) in ready) Export(image, name);
        if (ready.Any(r => r.Name == _sceneDue)) _sceneDue = null;
        DropLastFrame();
        // Kept only while a scene's picture is pending, so the frame copies stop once it is taken.
        if (_sceneDue != null) _lastFrame = image;
        else Raylib.UnloadImage(image);
    }

    void Export(Image image, string name)
    {
        var safe = string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
        var file = safe;
        for (int n = 2; !_used.Add(file); n++) file = $"{safe}-{n}";
        var path = Path.Combine(_folder, file + ".png");
        if (Raylib.ExportImage(image, path)) { Written.Add(path); Log.Info($"Screenshot {path}"); }
        else Log.Warn($"Screenshot {path} could not be written");
    }
}
