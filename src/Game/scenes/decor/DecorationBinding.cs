using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>Hands the decoration replay's car, top bar, panels and loading panel to its controller, in one place.</summary>
public static class DecorationBinding
{
    public static void Bind(DecorManager m, HubCar car, DecorationTopBuilder.DecorationTop top, DecorPanels decor, Loading loading)
    {
        (m.mainCar, m.carSet, m.carEngineAud) = (car.CarSet, car.MainCar, car.Engine);
        m.allTyre.AddRange(car.Wheels);
        m.allTyre.AddRange(car.Rims.Select(r => r.GetComponent<Z>()!));
        (m.topBar, m.coinTxt) = (top.Bar, top.Coins);
        m.decor = decor;
        // The replay keeps nothing and has no celebration; its camera waits for the scene's own framing.
        decor.celebrate = false;
        decor.cameraDelay = DecorPanels.SceneCameraDelay;
        m.laodingPanel = loading;
    }
}
