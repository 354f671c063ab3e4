using FixShine.Assets;
using FixShine.Desktop.Tests.Smoke;
using FixShine.Desktop.Textures;
using FixShine.Engine.Scenes;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>A scene's last atlas page is cut to what its sprites need, and still holds their exact pixels (each one's drawn part).</summary>
[Collection(RaylibWindowCollection.Name)]
public class AtlasPageHeightTests
{
    static readonly string[] Icons = { "ui/coin", "ui/icon_play", "ui/icon_close", "ui/icon_next" };

    [SkippableFact]
    public void A_few_icons_share_one_short_page_that_holds_each_one_s_pixels()
    {
        TextureReleaseTests.InWindow((textures, preparer) =>
        {
            preparer.PrepareNow(new SceneDefinition("Icons", _ => { }, Icons));

            Assert.Equal(1, textures.Memory.Pages);
            var page = textures.Get(Icons[0]).Texture;
            Assert.InRange(page.Height, 1, TextureCache.PageSize / 2);
            using var dir = new TempDir();
            var library = new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path);
            var onPage = Raylib.LoadImageFromTexture(page);
            try
            {
                foreach (var id in Icons)
                {
                    var region = textures.Get(id);
                    Assert.Equal(page.Id, region.Texture.Id);
                    var raster = library.Rasterize(id, SpriteScale.For(id, textures.RasterScale))!;
                    Assert.Equal((raster.Width, raster.Height), ((int)region.Source.Width, (int)region.Source.Height));
                    var (x0, y0, x1, y1) = ClearMargins.Drawn(raster);
                    Assert.True(region.Source.Y + y1 <= page.Height, $"{id} runs off its page");
                    Assert.True(SamePixels(onPage, region.Source, raster, x0, y0, x1, y1), $"{id} reads back other pixels than its raster");
                }
            }
            finally
            {
                Raylib.UnloadImage(onPage);
            }
        });
    }

    [SkippableFact]
    public void A_sprite_drawn_before_it_was_prepared_gets_a_whole_page()
    {
        TextureReleaseTests.InWindow((textures, _) =>
        {
            // Nothing says what else is coming, so the page keeps room for it.
            var region = textures.Get(Icons[0]);
            Assert.False(region.IsPlaceholder);
            Assert.Equal(TextureCache.PageSize, region.Texture.Height);
        });
    }

    // The page holds only a sprite's drawn part [x0, x1) x [y0, y1); the rest of its region is clear by its margins.
    static bool SamePixels(Image page, Rectangle at, RasterImage raster, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = Raylib.GetImageColor(page, (int)at.X + x, (int)at.Y + y);
                var i = (y * raster.Width + x) * 4;
                if (c.R != raster.Pixels[i] || c.G != raster.Pixels[i + 1] || c.B != raster.Pixels[i + 2] || c.A != raster.Pixels[i + 3]) return false;
            }
        return true;
    }
}
