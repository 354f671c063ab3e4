using FixShine.Assets;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>Opaque cells are worked out once per sprite and grid size; what a caller gets is its own.</summary>
public class OpaqueCellsTests
{
    [Fact]
    public void Cells_asked_again_are_the_same_and_a_callers_changes_stay_with_the_caller()
    {
        var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, null));
        var first = catalog.OpaqueCells("door/dirt", 40, 30)!;
        Assert.Contains(true, first);
        var kept = (bool[])first.Clone();
        Array.Fill(first, false);

        Assert.Equal(kept, catalog.OpaqueCells("door/dirt", 40, 30));
        Assert.Equal(20 * 15, catalog.OpaqueCells("door/dirt", 20, 15)!.Length); // another size is its own grid
        Assert.Null(catalog.OpaqueCells("no/such_sprite", 40, 30));
    }
}
