using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>Tells the player what the current bus level is ("Level 3: Fix the dented panel"); hides itself outside the ladder and in the car garage.</summary>
public sealed class BusLevelCaption : Behaviour
{
    public Image icon = null!;
    public Label label = null!;

    protected override void Start()
    {
        var level = World.Prefs.GetInt(Keys.BusLvl);
        if (World.Prefs.GetInt(Keys.Mode) != 1 || level < 0 || level >= BusLevelFaces.Ladder.Count) { gameObject.SetActive(false); return; }
        var face = BusLevelFaces.Ladder[level];
        icon.sprite = face.Icon;
        label.text = $"Level {level + 1}: {face.Task}";
    }
}
