using FixShine.Assets;
using FixShine.Desktop.Tests.Smoke;
using FixShine.Desktop.Textures;
using FixShine.Engine.Scenes;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>Big textures freed after a swap come back when a later scene asks for them (a hidden window in this process).</summary>
[Collection(RaylibWindowCollection.Name)]
public class TextureReleaseTests
{
    [SkippableFact]
    public void A_released_texture_is_prepared_again_when_a_later_scene_needs_it()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"needs a display: {why}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "texture release test");
        try
        {
            using var dir = new TempDir();
            var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path));
            using var textures = new TextureCache(catalog, 1f);
            var preparer = new ScenePreparer(textures, catalog.Library);
            // A backdrop (big: its own texture) and a small packed icon.
            const string big = "hub/garage", small = "ui/coin";
            var scene = new SceneDefinition("Both", _ => { }, new[] { big, small });
            preparer.PrepareNow(scene);
            Assert.True(textures.Contains(big) && textures.Contains(small));

            Assert.Equal(1, textures.ReleaseExcept(new HashSet<string> { small }));
            Assert.False(textures.Contains(big));
            Assert.True(textures.Contains(small));

            var again = preparer.Prepare(scene);
            for (int i = 0; i < 2000 && !again.IsCompleted; i++) { preparer.Pump(); Thread.Sleep(2); }
            Assert.True(again.IsCompleted);
            Assert.True(textures.Contains(big));
            Assert.False(textures.Get(big).IsPlaceholder);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
