using FixShine.Assets;
using FixShine.Engine.Scenes;

namespace FixShine.Desktop.Textures;

/// <summary>The first scene of a run: its sprites rasterised while the window opens, and all uploaded before its first frame.</summary>
public sealed partial class ScenePreparer
{
    /// <summary>
    /// Starts rasterising a scene's sprites before there is a window (or a texture cache) to put them in,
    /// so the first scene's pictures are made while the window opens.
    /// </summary>
    public static Task<Dictionary<string, RasterImage>> Prefetch(SpriteLibrary library, SceneDefinition scene, float scale) =>
        Task.Run(() => RasterOutline.Prepared(library.RasterizeAll(scene.Sprites ?? Array.Empty<string>(), id => SpriteScale.For(id, scale))));

    /// <summary>Rasterises and uploads the scene's sprites before returning (the first scene of a run).</summary>
    public void PrepareNow(SceneDefinition scene, Task<Dictionary<string, RasterImage>>? prefetched = null)
    {
        if (prefetched != null)
        {
            var images = prefetched.Result.ToList();
            for (int i = 0; i < images.Count; i++)
                _textures.Add(images[i].Key, images[i].Value, PageRoom.Of(images.Skip(i + 1).Select(x => (x.Value.Width, x.Value.Height))));
            // The pixels are on the GPU now; holding them would keep the first scene's rasters for the whole run.
            prefetched.Result.Clear();
        }
        var task = Prepare(scene);
        while (!task.IsCompleted)
        {
            Pump(double.PositiveInfinity);
            if (!task.IsCompleted) Thread.Sleep(1);
        }
    }
}
