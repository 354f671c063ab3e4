using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>The decoration replay's car: the hub car at its last look, with the bumper and tyres the save chose (or the first ones).</summary>
public static class FinishedCarBuilder
{
    /// <summary>The car off screen to the left; its engine sounds once it shows.</summary>
    public static HubCar Build(Scene scene)
    {
        var car = HubCarBuilder.Car(scene, HubLayout.CarStartX);
        car.MainCar.sprite = CarStages.All[CarStages.BumperFitted];
        car.MainCar.transform.localPosition = CarStages.FinalStageShift;
        var prefs = scene.World.Prefs;
        var bumpers = HubCarBuilder.Bumpers(car.Body);
        var bumper = prefs.GetInt(Keys.CB1);
        bumpers[bumper > 0 && bumper < bumpers.Count ? bumper : 1].SetActive(true);
        var tyre = prefs.GetInt(Keys.Ct1);
        var design = CarChoices.TyreDesigns[tyre > 0 && tyre <= CarChoices.TyreDesigns.Count ? tyre - 1 : 0];
        foreach (var wheel in car.Wheels) wheel.GetComponent<SpriteRenderer>()!.sprite = design.Tyre;
        foreach (var rim in car.Rims) rim.sprite = design.Rim;
        car.CarSet.AddComponent<EngineOnShow>().engine = car.Engine;
        return car;
    }
}
