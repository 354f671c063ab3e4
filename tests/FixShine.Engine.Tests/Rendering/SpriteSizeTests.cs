/*
 * Checks WorldSize with a small catalog that counts how often it is asked. An explicit size on the
 * renderer comes first, then the catalog's size for the current sprite at 100 pixels to a unit,
 * then one by one when nothing is known.
 */
using System.Numerics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Rendering;

/// <summary>The drawn size follows the sprite shown now, whatever was asked before, and a size set on the renderer wins.</summary>
public class SpriteSizeTests
{
    sealed class Sizes : ISpriteCatalog
    {
        public int Asked;
        /// <summary>
        /// 400 by 100 pixels becomes 4 by 1 units; null stands for a sprite without a known size.
        /// </summary>
        public Vector2? SizeOf(string spriteId) { Asked++; return spriteId == "wide" ? new Vector2(400, 100) : spriteId == "tall" ? new Vector2(100, 300) : null; }
        public bool[]? OpaqueCells(string spriteId, int width, int height) => null;
    }

    [Fact]
    public void Each_sprite_shown_gets_its_own_size()
    {
        var world = TestWorld.Create();
        var sr = world.Spawn("S").AddComponent<SpriteRenderer>();
        var catalog = new Sizes();
        sr.sprite = "wide";
        Assert.Equal(new Vector2(4, 1), sr.WorldSize(catalog));
        Assert.Equal(new Vector2(4, 1), sr.WorldSize(catalog));
        // The second call for the same sprite reused the first answer.
        Assert.Equal(1, catalog.Asked);
        sr.sprite = "tall";
        Assert.Equal(new Vector2(1, 3), sr.WorldSize(catalog));
        sr.sprite = "unknown";
        Assert.Equal(Vector2.One, sr.WorldSize(catalog));
        sr.sprite = "wide";
        Assert.Equal(new Vector2(4, 1), sr.WorldSize(catalog));
        sr.size = new Vector2(2, 2);
        Assert.Equal(new Vector2(2, 2), sr.WorldSize(catalog));
        sr.size = null;
        sr.sprite = null;
        Assert.Equal(Vector2.One, sr.WorldSize(catalog));
        // Without a catalog even a named sprite falls back to one by one.
        Assert.Equal(Vector2.One, new SpriteRenderer { sprite = "wide" }.WorldSize(null));
    }
}
