using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The battery and engine swaps: the touch area and hint of each old part, the new part, the choice bar.</summary>
public static class BonnetPartsBuilder
{
    static readonly string[] Batteries =
    {
        "bonnet/battery",
        "bonnet/battery?base=3DC47E&shade=2A9A5E&light=6FE0A3",
        "bonnet/battery?base=FFB23E&shade=D98A1C&light=FFD27A",
    };
    static readonly string[] Engines =
    {
        "bonnet/engine",
        "bonnet/engine?base=4BA3DB&shade=2E6FA8&light=7EC8F2",
        "bonnet/engine?base=8A5CF6&shade=6A3ED6&light=B294FF",
    };
    public static readonly string[] Sprites = Batteries.Concat(Engines).Concat(ChoiceBarBuilder.Sprites).ToArray();
    /// <summary>Anchored y of a choice bar's holder while it waits below the screen.</summary>
    const float BarHiddenY = -1060f;
    static readonly Vector2 CaptionAt = new(0, ChoiceBarBuilder.ShownY + 215f), CaptionSize = new(900, 100);
    static readonly Rgba CaptionColor = Rgba.White, CaptionOutline = Rgba.Hex("2E6FA8");
    const float BatteryLiftScale = 1.2f, EngineLiftScale = 1.1f;

    public static void Build(Scene scene, GameObject canvas, BonnetManager m)
    {
        m.batterySet = PartStep(scene, "batterySet", BonnetLayout.BatteryAt, BonnetLayout.BatterySize, m.RemoveBattery);
        m.newBattery = NewPart(scene, "newBattery", Batteries[0], BayBuilder.BatteryOrder, BatteryLiftScale);
        m.batterySp = Batteries;
        m.batteryBar = Bar(canvas, "batteryBar", "Pick a new battery", Batteries, m.SelectBattery);

        m.EngineSet = PartStep(scene, "EngineSet", BonnetLayout.EngineAt, BonnetLayout.EngineSize, m.RemoveEngine);
        m.newEngine = NewPart(scene, "newEngine", Engines[0], BayBuilder.EngineOrder, EngineLiftScale);
        m.engineSp = Engines;
        m.engineBar = Bar(canvas, "engineBar", "Pick a new engine", Engines, m.SelectEngine);
    }

    /// <summary>A hidden step group over an old part: the area that answers a touch and the hand that points at it.</summary>
    static GameObject PartStep(Scene scene, string name, Vector2 at, Vector2 size, Action onTouch)
    {
        var step = scene.CreateObject(name);
        var area = scene.CreateObject("Touch", step);
        area.transform.position = at;
        area.AddComponent<BoxCollider2D>().size = size;
        var hand = HandHints.Add(scene, "Hand", at, parent: step);
        var click = area.AddComponent<ClickAction>();
        click.onClick.AddListener(onTouch);
        // The part is out for good after the first touch: no more hint, no second touch.
        click.onClick.AddListener(() => { hand.SetActive(false); area.SetActive(false); });
        step.SetActive(false);
        return step;
    }

    static GameObject NewPart(Scene scene, string name, string sprite, int order, float liftedScale)
    {
        var part = BayBuilder.Sprite(scene, name, sprite, BonnetLayout.NewPartWait, order).gameObject;
        part.transform.localScale = new Vector2(liftedScale);
        return part;
    }

    /// <summary>A full-screen holder slid below the screen, with the tray of options and its caption inside.</summary>
    static RectTransform Bar(GameObject canvas, string name, string caption, string[] options, Action<int> choose)
    {
        var holder = Ui.Fill(canvas, name);
        var tray = ChoiceBarBuilder.Add(holder, "Tray", options, choose, optionScale: 0.86f);
        tray.Rect.anchoredPosition = new Vector2(0, ChoiceBarBuilder.ShownY);
        Ui.Label(holder, "Caption", caption, Ui.Bottom, CaptionAt, CaptionSize, 72, CaptionColor, CaptionOutline);
        var rect = holder.GetComponent<RectTransform>()!;
        rect.anchoredPosition = new Vector2(0, BarHiddenY);
        return rect;
    }
}
