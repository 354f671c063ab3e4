using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus's dressable parts, all hidden at rest: the body's looks, the tyre sets, the level
/// markers, the cargo, the bumpers and the front's unlockable parts with the styles the light and
/// the plate can wear. The selection and every bus scene dress their bus with it, so the bus reads
/// the same everywhere.
/// </summary>
public sealed record BusDress(BusLook Bus, IReadOnlyList<BusStage> Looks, IReadOnlyList<GameObject> Tyres, IReadOnlyList<GameObject> Markers,
    GameObject Cargo, IReadOnlyList<GameObject> Bumpers, GameObject Light, GameObject Board, GameObject Plate,
    IReadOnlyList<string> LightStyles, IReadOnlyList<string> PlateStyles)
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

    /// <summary>Shows each front part the player has unlocked, each test on its own; the light and plate in the styles chosen at the front.</summary>
    public void ShowUnlocked(IPreferenceStore prefs)
    {
        Wear(Light, LightStyles, prefs.GetInt(Keys.BusLight));
        Wear(Plate, PlateStyles, prefs.GetInt(Keys.BusPlate));
        ShowUnlocked(prefs, Light, Board, Plate);
    }

    /// <summary>A part takes the stored style; a value no style has (none chosen yet, or a damaged save) keeps the first.</summary>
    static void Wear(GameObject part, IReadOnlyList<string> styles, int style)
    {
        if (style < 0 || style >= styles.Count || part.GetComponent<SpriteRenderer>() is not { } look) return;
        look.sprite = styles[style];
    }

    /// <summary>Shows each of the three front parts whose unlock key is 1; any other value leaves it as it is.</summary>
    public static void ShowUnlocked(IPreferenceStore prefs, GameObject light, GameObject board, GameObject plate)
    {
        if (prefs.GetInt(Keys.FrontLight) == 1) light.SetActive(true);
        if (prefs.GetInt(Keys.FrontBoard) == 1) board.SetActive(true);
        if (prefs.GetInt(Keys.FrontNoPlate) == 1) plate.SetActive(true);
    }
}
