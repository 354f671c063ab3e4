using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Demo;

/// <summary>What the toolkit scene's steps hand over besides the car: the leaf hints, the seat to stitch, the tools and their drag hints.</summary>
public static class ToolkitStage
{
    const float ToolRestScale = 0.6f;

    public sealed record LeafHints(GameObject[] Hands, HandIndi Cycle);
    public sealed record DemoSeat(Transform Seat, Stiching Stitch, GameObject Hint);
    public sealed record DemoTools(ToolParts Spray, ToolParts Sander, ToolParts FoamGun, ToolParts WaterGun, GameObject DragHint, GameObject MirrorHint);

    /// <summary>A hand over each leaf, in turn; the cycle starts off.</summary>
    public static LeafHints Leaves(Scene scene, GameObject car, GameObject[] leaves)
    {
        var holder = car.AddChild("LeafHints");
        var hands = leaves.Select((leaf, i) => HandHints.Add(scene, "Hand" + i, leaf.transform.localPosition, parent: holder)).ToArray();
        var cycle = HandHints.Cycle(holder, hands);
        cycle.enabled = false;
        return new LeafHints(hands, cycle);
    }

    /// <summary>The seat off stage to the right, its tear and the hint along it, both off.</summary>
    public static DemoSeat Seat(Scene scene)
    {
        var seat = scene.CreateObject("Seat");
        seat.transform.position = ToolkitLayout.SeatStop with { X = ToolkitLayout.OffstageX };
        seat.AddComponent<SpriteRenderer>().sprite = "toolkit/seat";
        var stitch = StitchAreas.Add(scene, "Tear", ToolkitLayout.TearAt, ToolkitLayout.TearSize, ToolkitLayout.StitchPoints, seat);
        stitch.enabled = false;
        var from = ToolkitLayout.SeatStop + ToolkitLayout.TearAt - new Vector2(ToolkitLayout.TearSize.X * 0.4f, 0);
        var hint = DragHints.Add(scene, "StitchHint", from, from + new Vector2(ToolkitLayout.TearSize.X * 0.8f, 0));
        hint.SetActive(false);
        return new DemoSeat(seat.transform, stitch, hint);
    }

    /// <summary>The four tools off stage, the drag hint they share and the mirror's hint, both off.</summary>
    public static DemoTools Tools(Scene scene)
    {
        var dragHint = DragHints.Add(scene, "DragHint", ToolkitLayout.ToolSpots[0], ToolkitLayout.CarStop);
        dragHint.SetActive(false);
        ToolParts Tool(string name, ToolKind kind) => Common.Tools.Add(scene, name, kind, ToolkitLayout.ToolsAway, dragHint, restScale: ToolRestScale);
        var (spray, sander, foamGun, waterGun) = (Tool("SprayCan", ToolKind.SprayCan), Tool("Sander", ToolKind.Sander), Tool("FoamGun", ToolKind.FoamGun),
            Tool("WaterGun", ToolKind.WaterGun));
        var mirrorHint = DragHints.Add(scene, "MirrorHint", ToolkitLayout.MirrorRestWorld, ToolkitLayout.CarStop + ToolkitLayout.MirrorFit);
        mirrorHint.SetActive(false);
        return new DemoTools(spray, sander, foamGun, waterGun, dragHint, mirrorHint);
    }
}
