using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Scratch;

namespace FixShine.Game.Bus;

/// <summary>The bus wash "BusWash" (level 0): the water gun hoses the dirt off in two halves.</summary>
public sealed class BusWashManager : BusSurfaceManager
{
    /// <summary>The dirt layer's object; not read.</summary>
    public GameObject Dirt = null!;
    public GameObject waterGun = null!;
    public ScratchSurface dirtScratch = null!;
    public ScratchCard dirtScratch1 = null!;
    public AudioSource zoomAud = null!;

    protected override GameObject Tool => waterGun;
    protected override ScratchSurface Surface => dirtScratch;
    protected override ScratchCard Card => dirtScratch1;
    protected override AudioSource? Zoom => zoomAud;
    public override BusSurfaceValues Values => BusSurfaceValues.Wash;
}
