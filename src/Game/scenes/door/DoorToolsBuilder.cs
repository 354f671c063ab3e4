using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The door's hand tools (insect spray, foam gun, water gun) waiting off stage, and the drag hint they share.</summary>
public static class DoorToolsBuilder
{
    public static readonly string[] Sprites = Tools.Sprites(ToolKind.SprayCan, ToolKind.FoamGun, ToolKind.WaterGun).Append(HandHints.Sprite).ToArray();
    const float RestScale = 0.5f, HeldScale = 0.6f;

    /// <summary>The built tools and the drag hint they share.</summary>
    public sealed record DoorTools(ToolParts Spray, ToolParts Foam, ToolParts Water, GameObject DragHint);

    /// <param name="onFoam">The foam gun's first use.</param>
    /// <param name="onWater">The water gun's first use.</param>
    public static DoorTools Build(Scene scene, Action onFoam, Action onWater)
    {
        var hint = DragHints.Add(scene, "dragIndi", DoorLayout.DragFrom, DoorLayout.DragTo);
        hint.SetActive(false);
        ToolParts Tool(string name, ToolKind kind, float y)
        {
            var parts = Tools.Add(scene, name, kind, new Vector2(DoorLayout.ToolWaitX, y), hint, RestScale, HeldScale);
            parts.Tool.SetActive(false);
            return parts;
        }
        var spray = Tool("spray", ToolKind.SprayCan, DoorManager.SpraySpot.Y);
        var foam = Tool("foam", ToolKind.FoamGun, DoorManager.FoamSpot.Y);
        var water = Tool("water", ToolKind.WaterGun, DoorManager.WaterSpot.Y);
        Tools.OnFirstUse(foam, onFoam);
        Tools.OnFirstUse(water, onWater);
        return new DoorTools(spray, foam, water, hint);
    }
}
