using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tweens;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>
/// The stuffing and the sewing: the cotton tufts that peek out of the bag and their places in the
/// tear, and the three stitch lines, each a glowing guide over an area the finger sews along.
/// </summary>
public static class SeatStitchBuilder
{
    public static readonly string[] Sprites = Enumerable.Range(1, 4).Select(i => $"busseat/cotton_{i}")
        .Append("busseat/stitch_guide").Append(StitchAreas.StitchSprite).ToArray();
    /// <summary>Over the bag while they wait in it, and over the tear once in.</summary>
    const int CottonOrder = 29;
    /// <summary>A second of drawing: a slow, careful line still fits.</summary>
    const int StitchPoints = 120;
    const float PuffScale = 1.05f, PuffSeconds = 0.6f;
    /// <summary>Share of the guide the sewing hint swipes along.</summary>
    const float HintReach = 0.8f;

    /// <summary>The seams, in the order of <see cref="BusSeatManager.stich"/>.</summary>
    public static IReadOnlyList<SeamCheck> Build(Scene scene, BusSeatManager m)
    {
        var bag = new Vector2(BusSeatManager.CottonBagX, SeatLayout.BagY);
        m.cottonSp = SeatLayout.CottonInBag.Select((at, i) =>
        {
            var piece = WorldSprites.Add(scene, "cottonSp" + i, $"busseat/cotton_{i + 1}", bag + at, CottonOrder).gameObject;
            piece.SetActive(false);
            return piece;
        }).ToArray();
        m.targetPos = SeatLayout.CottonTarget.Select((t, i) =>
        {
            var target = scene.CreateObject("targetPos" + i).transform;
            (target.position, target.localRotation) = (SeatLayout.PatchAt + t.At, t.Turn);
            return target;
        }).ToArray();

        var seams = new List<SeamCheck>();
        m.stich = SeatLayout.GuideAt.Select((at, i) =>
        {
            var line = scene.CreateObject("stich" + i);
            line.transform.position = SeatLayout.PatchAt + at;
            var guide = WorldSprites.Add(line, "Guide", "busseat/stitch_guide", Vector2.Zero, SeatPartsBuilder.GuideOrder).gameObject;
            var stitch = StitchAreas.Add(scene, "Area", Vector2.Zero, SeatLayout.SewArea, StitchPoints, line);
            var seam = line.AddComponent<SeamCheck>();
            (seam.stitch, seam.guide, seam.length) = (stitch, guide, SeatLayout.GuideLength);
            var index = i;
            seam.onSewn.AddListener(() => m.Stitched(index));
            seams.Add(seam);
            line.SetActive(false);
            return line;
        }).ToArray();

        // The tufts settle into the filling the moment the stitch lines show, and the empty bag goes.
        var stuffed = m.stich[0].AddComponent<ShownEvent>();
        stuffed.onShown.AddListener(m.SeatSetUp);
        stuffed.onShown.AddListener(() =>
        {
            foreach (var piece in m.cottonSp) piece.SetActive(false);
            m.cottonBag.transform.TweenMoveX(BusSeatManager.ToolAwayX, BusSeatManager.ToolAwaySeconds);
        });
        // The first line shows how to sew: a swipe along its guide, gone with the guide once sewn.
        var first = seams[0].guide!;
        var half = new Vector2(SeatLayout.GuideLength / 2 * HintReach, 0);
        var hint = DragHints.Add(scene, "sewHint", first.transform.position - half, first.transform.position + half);
        hint.transform.SetParent(first.transform);

        m.cottonAnim = m.seatPatch.gameObject.AddComponent<Animator>();
        var puff = new AnimationClip { Name = BusSeatManager.PuffClip, Length = PuffSeconds };
        puff.Scale.AddRange(new[] { (0f, Vector2.One), (PuffSeconds / 2, new Vector2(PuffScale)), (PuffSeconds, Vector2.One) });
        m.cottonAnim.AddClip(puff);
        return seams;
    }
}
