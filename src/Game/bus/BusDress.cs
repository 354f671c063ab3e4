using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus's dressable parts, all hidden at rest: the body's looks, the tyre sets, the level
/// markers, the cargo, the bumpers and the front's unlockable parts. The selection and every bus
/// scene dress their bus with it, so the bus reads the same everywhere.
/// </summary>
public sealed record BusDress(BusLook Bus, IReadOnlyList<BusStage> Looks, IReadOnlyList<GameObject> Tyres, IReadOnlyList<GameObject> Markers,
    GameObject Cargo, IReadOnlyList<GameObject> Bumpers, GameObject Light, GameObject Board, GameObject Plate)
{
    /// <summary>Shows the level's look with the bumper of the stored choice; false (nothing shown) for a level outside the ladder.</summary>
    public bool Show(int level, int bumper)
    {
        if (BusLadder.LookOf(level) is not { } look) return false;
        Bus.sprite = Looks[level];
        Tyres[look.TyreSet].SetActive(true);
        if (level < Markers.Count) Markers[level].SetActive(true);
        if (look.Cargo) Cargo.SetActive(true);
        if (look.Bumper && bumper >= 0 && bumper < Bumpers.Count) Bumpers[bumper].SetActive(true);
        return true;
    }

    /// <summary>Shows each front part the player has unlocked, each test on its own.</summary>
    public void ShowUnlocked(IPreferenceStore prefs) => ShowUnlocked(prefs, Light, Board, Plate);

    /// <summary>Shows each of the three front parts whose unlock key is 1; any other value leaves it as it is.</summary>
    public static void ShowUnlocked(IPreferenceStore prefs, GameObject light, GameObject board, GameObject plate)
    {
        if (prefs.GetInt(Keys.FrontLight) == 1) light.SetActive(true);
        if (prefs.GetInt(Keys.FrontBoard) == 1) board.SetActive(true);
        if (prefs.GetInt(Keys.FrontNoPlate) == 1) plate.SetActive(true);
    }
}
