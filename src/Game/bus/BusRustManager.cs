using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Scratch;

namespace FixShine.Game.Bus;

/// <summary>The rust removal "BusRust" (level 6): the sander takes the rust off in two halves, with no zoom sound.</summary>
public sealed class BusRustManager : BusSurfaceManager
{
    /// <summary>The rust layer's object; not read.</summary>
    public GameObject rust = null!;
    public GameObject sander = null!;
    public ScratchSurface rustScratch = null!;
    public ScratchCard rustScratch1 = null!;

    protected override GameObject Tool => sander;
    protected override ScratchSurface Surface => rustScratch;
    protected override ScratchCard Card => rustScratch1;
    protected override AudioSource? Zoom => null;
    public override BusSurfaceValues Values => BusSurfaceValues.Rust;
}
