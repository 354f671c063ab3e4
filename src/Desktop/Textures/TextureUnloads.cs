using System.Diagnostics;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Released textures waiting to be unloaded, a few each frame: a swap releases a whole scene's, and
/// unloading them all in that frame lengthens it by milliseconds. Nothing draws them any more (their
/// regions are gone), so they only wait. Main thread only.
/// </summary>
internal sealed class TextureUnloads : IDisposable
{
    // Unloading is a free() of the driver's copy; a millisecond a frame clears a scene in a few frames.
    const double BudgetMs = 1;

    readonly Queue<Texture2D> _waiting = new();

    public int Count => _waiting.Count;

    public void Add(Texture2D texture) => _waiting.Enqueue(texture);

    /// <summary>Unloads within the budget, at least one. Once a frame.</summary>
    public void Pump()
    {
        if (_waiting.Count == 0) return;
        var clock = Stopwatch.StartNew();
        do Raylib.UnloadTexture(_waiting.Dequeue());
        while (_waiting.Count > 0 && clock.Elapsed.TotalMilliseconds < BudgetMs);
    }

    public void Dispose()
    {
        while (_waiting.Count > 0) Raylib.UnloadTexture(_waiting.Dequeue());
    }
}
