using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>
/// Builds the bus selection onto the hub's bus: the dressed bus, the bus-mode bay over the garage,
/// the touch area, the bottom bar with the play button and the level row, and the loading panel.
/// Registered as the hub's bus extension.
/// </summary>
public sealed class BusSelectionBuilder : IHubBusExtension
{
    /// <summary>Over the hub's garage and its lift, under the bus's shadow.</summary>
    const int BayOrder = HubLayout.LiftOrder + 1;
    static readonly Vector2 TouchSize = new(10f, 3.6f);
    /// <summary>Past the drive-in and the bars' slide.</summary>
    const float ArrivedSeconds = 3.2f;

    public static IEnumerable<string> Sprites => BusSprites.All.Append(BusSprites.Backdrop).Concat(BusSelectionBars.Sprites);

    public void Build(HubBusParts parts)
    {
        var m = parts.Slot.AddComponent<BusSelectionManager>();
        // The bus's own tyre sets stand in for the hub's plain wheels.
        foreach (var wheel in parts.Wheels) wheel.GetComponent<SpriteRenderer>()!.enabled = false;
        var body = BusBodyBuilder.Build(parts.MainBus, parts.Body, markers: true);

        var bay = WorldSprites.Add(parts.Scene, "busBg", BusSprites.Backdrop, Vector2.Zero, BayOrder).gameObject;
        // Up from the first frame in the bus garage, over the car garage the hub hides there.
        bay.SetActive(HubSprites.BusGarageAt(parts.Scene.World.Prefs));
        var touch = TouchArea(parts.MainBus, m);

        var bars = BusSelectionBars.Build(parts.SelectionPanels, m);
        var loading = LoadingPanelBuilder.Loading1(parts.Canvas, "BusLoadingPanel");
        loading.nextScene = m.LevelScene;
        BusSelectionBinding.Bind(m, parts, body, bay, touch, bars, loading);
        ScreenshotLater.Add(parts.Slot, $"bus-level-{parts.Scene.World.Prefs.GetInt(Keys.BusLvl)}", ArrivedSeconds);
    }

    /// <summary>A tap on the bus opens the current level, once the bus has come to rest.</summary>
    static Collider2D TouchArea(GameObject bus, BusSelectionManager m)
    {
        var area = bus.AddChild("busCol");
        var box = area.AddComponent<BoxCollider2D>();
        box.size = TouchSize;
        area.AddComponent<ClickAction>().onClick.AddListener(m.Selection);
        area.SetActive(false);
        return box;
    }
}
