using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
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

    /// <summary>A built swap: the old part's step group, the new part, its options and the bar that offers them.</summary>
    public sealed record PartSwap(GameObject Step, GameObject NewPart, string[] Options, RectTransform Bar);

    /// <param name="remove">A touch on the old battery.</param>
    /// <param name="choose">Option i picked.</param>
    public static PartSwap Battery(Scene scene, GameObject canvas, Action remove, Action<int> choose) => new(
        PartStep(scene, "batterySet", BonnetLayout.BatteryAt, BonnetLayout.BatterySize, remove),
        NewPart(scene, "newBattery", Batteries[0], BayBuilder.BatteryOrder, BatteryLiftScale),
        Batteries,
        Bar(canvas, "batteryBar", "Pick a new battery", Batteries, choose));

    /// <param name="remove">A touch on the old engine.</param>
    /// <param name="choose">Option i picked.</param>
    public static PartSwap Engine(Scene scene, GameObject canvas, Action remove, Action<int> choose) => new(
        PartStep(scene, "EngineSet", BonnetLayout.EngineAt, BonnetLayout.EngineSize, remove),
        NewPart(scene, "newEngine", Engines[0], BayBuilder.EngineOrder, EngineLiftScale),
        Engines,
        Bar(canvas, "engineBar", "Pick a new engine", Engines, choose));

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
