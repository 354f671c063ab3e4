using FixShine.Assets;
using FixShine.Desktop.Tests.Smoke;
using FixShine.Desktop.Textures;
using FixShine.Engine.Scenes;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>A big sprite goes up as tiles and bands of rows, a piece per frame: never drawn half-filled, whole and exact once in.</summary>
[Collection(RaylibWindowCollection.Name)]
public unsafe class BandedUploadTests
{
    // 900 x 1600 at scale 1: tiles of its own, several bands of rows each.
    const string Big = "hub/garage";

    [SkippableFact]
    public void A_big_sprite_is_in_only_after_its_last_band_and_reads_back_its_exact_pixels()
    {
        TextureReleaseTests.InWindow((textures, preparer) =>
        {
            var done = preparer.Prepare(new SceneDefinition("Big", _ => { }, new[] { Big }));
            int filling = 0, made = 0, before = textures.TextureCount;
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
            var region = textures.Get(Big);
            made = textures.TextureCount - before;
            // 5.8 MB: made as tiles of its own, one a frame, and filled over several more in bands of 1 MB.
            Assert.True(region.Tiles is { Length: > 1 } && made == region.Tiles.Length, $"{made} textures made");
            Assert.True(filling >= 5 + made, $"only {filling} frames filled it");

            using var dir = new TempDir();
            var raster = new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path).Rasterize(Big, SpriteScale.For(Big, textures.RasterScale))!;
            var rows = 0;
            foreach (var tile in region.Tiles)
            {
                // A tile's texture holds the raster's rows from where its region puts the sprite's top.
                int x0 = -(int)tile.Source.X, y0 = -(int)tile.Source.Y, w = tile.Texture.Width, h = tile.Texture.Height;
                Assert.Equal((raster.Width, raster.Height), ((int)tile.Source.Width, (int)tile.Source.Height));
                var back = Raylib.LoadImageFromTexture(tile.Texture);
                try
                {
                    var bytes = new ReadOnlySpan<byte>(back.Data, w * h * 4);
                    for (int y = 0; y < h; y++)
                        Assert.True(bytes.Slice(y * w * 4, w * 4).SequenceEqual(raster.Pixels.Slice(((y0 + y) * raster.Width + x0) * 4, w * 4)),
                            $"row {y0 + y} reads back other pixels than the raster");
                }
                finally
                {
                    Raylib.UnloadImage(back);
                }
                rows += h;
            }
            // Every row is in a tile; a seam's rows are in both (each tile reads its neighbour's edge row).
            Assert.Equal(raster.Height + 2 * (region.Tiles.Length - 1), rows);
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
