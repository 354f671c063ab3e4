using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;

namespace FixShine.Game.Car;

/// <summary>
/// What the hub hands to the bus garage when it builds its bus: the bus object the hub shows and
/// drives in, the empty slot on it for the bus selection's controller, and the hub parts around it.
/// </summary>
/// <param name="Slot">An empty child of the bus, shown with it: the bus selection's controller goes here.</param>
/// <param name="SelectionPanels">The hub's group for the bus selection's screen panels, hidden while the level menu or rate panel is up.</param>
/// <param name="TopBar">The hub's top bar with the coins, off screen until a garage slides it in.</param>
public sealed record HubBusParts(
    Scene Scene,
    CarManager Hub,
    GameObject MainBus,
    GameObject Slot,
    SpriteRenderer Body,
    IReadOnlyList<Animator> Wheels,
    AudioSource Engine,
    GameObject Canvas,
    GameObject SelectionPanels,
    RectTransform TopBar);

/// <summary>Builds the bus selection onto the hub's bus. Registered as a world service; the hub asks for it while it builds.</summary>
public interface IHubBusExtension
{
    void Build(HubBusParts parts);
}
