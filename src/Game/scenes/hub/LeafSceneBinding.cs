/*
 * Copies references from the built records into the controller's fields and leaves the leaf lists
 * and most sounds to LeafTaskBinding, which takes the same controller as a LeafTaskController.
 */
using FixShine.Engine.Rendering;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Hands the leaf scene's built car, leaves, bars and panels to its controller, in one place.</summary>
public static class LeafSceneBinding
{
    public static void Bind(LeafManager m, Camera camera, HubCar car, HubLeavesBuilder.HubLeaves leaves, ParticleEffect star,
        LeafBarsBuilder.LeafBars bars, Loading loading, GarageBuilder.LeafSounds sounds)
    {
        m.mainCam = camera;
        (m.carSet, m.carAud) = (car.CarSet, car.Engine);
        // These lists are appended to, not replaced, so bind a controller once: a second call
        // would double its tyres and leaves.
        m.newTyre.AddRange(CarChoices.TyreDesigns);
        m.allTyre.AddRange(car.Wheels);
        (m.leafParent, m.star) = (leaves.Parent, star);
        (m.topBar, m.taskFill, m.taskTick, m.bottomBar) = (bars.Top, bars.Leaves.Fill, bars.Leaves.Tick, bars.Bottom);
        m.loadingPanel = loading;
        LeafTaskBinding.Bind(m, leaves, sounds);
    }
}
