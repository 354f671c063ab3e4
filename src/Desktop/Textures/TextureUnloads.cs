using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Released textures waiting to be unloaded, one each frame: a swap releases a whole scene's, and
/// unloading them all in that frame lengthens it by milliseconds. Nothing draws them any more (their
/// regions are gone), so they only wait. Main thread only.
/// </summary>
internal sealed class TextureUnloads : IDisposable
{
    readonly Queue<Texture2D> _waiting = new();

    public int Count => _waiting.Count;

    public void Add(Texture2D texture) => _waiting.Enqueue(texture);

    /// <summary>
    /// Unloads one. The driver hands a big texture's pages back to the system at once (munmap and
    /// a TLB flush on every core its threads run on): 0.5-6 ms for a 4 MB atlas page here, so a
    /// frame's time budget checked after each cannot bound it; one a frame does.
    /// </summary>
    public void Pump()
    {
        if (_waiting.Count > 0) Raylib.UnloadTexture(_waiting.Dequeue());
    }

    public void Dispose()
    {
        while (_waiting.Count > 0) Raylib.UnloadTexture(_waiting.Dequeue());
    }
}
