using FixShine.Game.Car;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Hands the leaf task's built leaves and sounds to its controller (the hub's or the leaf scene's).</summary>
public static class LeafTaskBinding
{
    public static void Bind(LeafTaskController c, HubLeavesBuilder.HubLeaves leaves, GarageBuilder.LeafSounds sounds)
    {
        c.leaf.AddRange(leaves.Leaves);
        c.leafHand.AddRange(leaves.Hands);
        c.leafPar.AddRange(leaves.Bursts);
        (c.leafSwip, c.leafParAud, c.zoomAud, c.particleAud) = (sounds.Swipe, sounds.Burst, sounds.Zoom, sounds.Celebration);
    }
}
