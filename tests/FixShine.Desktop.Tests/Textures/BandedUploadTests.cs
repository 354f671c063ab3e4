using FixShine.Assets;
using FixShine.Desktop.Tests.Smoke;
using FixShine.Desktop.Textures;
using FixShine.Engine.Scenes;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>A big sprite goes up a band of rows per frame: never drawn half-filled, whole and exact once in.</summary>
[Collection(RaylibWindowCollection.Name)]
public unsafe class BandedUploadTests
{
    // 900 x 1600 at scale 1: a texture of its own, several bands of rows.
    const string Big = "hub/garage";

    [SkippableFact]
    public void A_big_sprite_is_in_only_after_its_last_band_and_reads_back_its_exact_pixels()
    {
        TextureReleaseTests.InWindow((textures, preparer) =>
        {
            var done = preparer.Prepare(new SceneDefinition("Big", _ => { }, new[] { Big }));
            var filling = 0;
            for (int i = 0; i < 4000 && !done.IsCompleted; i++)
            {
                // The smallest budget: each frame does one piece of work.
                preparer.Pump(budgetMs: 0);
                if (preparer.Filling)
                {
                    filling++;
                    Assert.False(textures.Contains(Big), "drawn before its last band was in");
                }
                Thread.Sleep(1);
            }
            Assert.True(done.IsCompleted);
            Assert.True(textures.Contains(Big));
            // Made in one frame, then filled over several more: 5.8 MB in bands of 1 MB.
            Assert.True(filling >= 5, $"only {filling} frames filled it");

            var region = textures.Get(Big);
            using var dir = new TempDir();
            var raster = new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path).Rasterize(Big, SpriteScale.For(Big, textures.RasterScale))!;
            Assert.Equal((raster.Width, raster.Height), (region.Texture.Width, region.Texture.Height));
            var back = Raylib.LoadImageFromTexture(region.Texture);
            try
            {
                var bytes = new ReadOnlySpan<byte>(back.Data, raster.Pixels.Length);
                Assert.True(bytes.SequenceEqual(raster.Pixels), "the texture reads back other pixels than the raster");
            }
            finally
            {
                Raylib.UnloadImage(back);
            }
        });
    }

    [SkippableFact]
    public void Textures_disposed_while_a_big_sprite_fills_end_cleanly_and_the_request_completes()
    {
        TextureReleaseTests.InWindow((_, _) =>
        {
            using var dir = new TempDir();
            var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path));
            var textures = new TextureCache(catalog, 1f);
            var preparer = new ScenePreparer(textures, catalog.Library);
            var done = preparer.Prepare(new SceneDefinition("Big", _ => { }, new[] { Big }));
            for (int i = 0; i < 4000 && !preparer.Filling; i++) { preparer.Pump(budgetMs: 0); Thread.Sleep(1); }
            Assert.True(preparer.Filling);
            textures.Dispose();
            for (int i = 0; i < 20 && !done.IsCompleted; i++) preparer.Pump(budgetMs: 0);
            Assert.True(done.IsCompleted);
            Assert.False(preparer.Filling);
        });
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_big_sprite_s_raster_is_freed_after_its_last_band_or_when_its_textures_go_first(bool disposedFirst)
    {
        TextureReleaseTests.InWindow((_, _) =>
        {
            using var dir = new TempDir();
            var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path));
            var textures = new TextureCache(catalog, 1f);
            var image = catalog.Library.Rasterize(Big, SpriteScale.For(Big, textures.RasterScale))!;
            var fill = textures.BeginAdd(Big, image)!;
            fill.Continue(1 << 20);
            Assert.Equal(image.Width * 4, image.Pixels.Length / image.Height);
            if (disposedFirst) textures.Dispose();
            while (!fill.Done) fill.Continue(1 << 20);
            Assert.Throws<ObjectDisposedException>(() => image.Pixels.Length);
            Assert.Equal(!disposedFirst, textures.Contains(Big));
            if (!disposedFirst) textures.Dispose();
        });
    }
}
