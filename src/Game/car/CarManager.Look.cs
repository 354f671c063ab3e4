using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The car's look at every arrival: body stage from "C1", tyres from "Ct1", bumper from "CB1".</summary>
public sealed partial class CarManager
{
    /// <summary>The car's look stage from "C1"; leaves go once the leaf task is behind.</summary>
    public void CarCheck()
    {
        var look = Prefs[Keys.C1];
        Log.Info(look + " __Car sprite no");
        if (look >= 0 && look < carLvl.Count)
        {
            mainCar.sprite = carLvl[look];
            // The copies that stand in during the wash and the rust keep the same look under their coat.
            foreach (var copy in new[] { dirtyCar, rustCar })
                if (copy.GetComponent<CarLook>() is { } stand) stand.sprite = carLvl[look];
        }
        if (look == CarStages.BumperFitted) mainCar.transform.localPosition = CarStages.FinalStageShift;
        if (Prefs[Keys.Task] > 0 && Prefs[Keys.Leaf] != 1) leafParent.SetActive(false);
    }

    /// <summary>The chosen tyre design on every wheel, once the tyre task is behind.</summary>
    public void TyreSet()
    {
        var choice = Prefs[Keys.Ct1];
        if (choice <= 0 || Prefs[Keys.Task] < RustTask || choice >= newTyre.Count) return;
        var design = newTyre[choice];
        for (int i = 0; i < allTyre.Count; i++)
        {
            allTyre[i].GetComponent<SpriteRenderer>()!.sprite = string.IsNullOrEmpty(design.Tyre) ? fineTyre : design.Tyre;
            if (i < rimSp.Count) rimSp[i].sprite = design.Rim;
        }
    }

    /// <summary>The chosen bumper.</summary>
    public void BumperSet()
    {
        var choice = Prefs[Keys.CB1];
        if (choice > 0 && choice < newbumber.Count) newbumber[choice].SetActive(true);
    }
}
