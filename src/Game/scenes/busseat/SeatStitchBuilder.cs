using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tweens;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>The built stuffing and sewing: the tufts in the bag, their places in the tear, the stitch lines and their seams in order, the patch's puff.</summary>
public sealed record SeatSeams(GameObject[] Cotton, Transform[] Targets, GameObject[] Lines, IReadOnlyList<SeamCheck> Seams, Animator Puff);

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

    /// <param name="m">The controller whose steps the seams call.</param>
    /// <param name="patch">The torn patch that puffs as each tuft goes in.</param>
    /// <param name="cottonBag">The bag that leaves once the tear is stuffed.</param>
    public static SeatSeams Build(Scene scene, BusSeatManager m, SpriteRenderer patch, GameObject cottonBag)
    {
        var bag = new Vector2(BusSeatManager.CottonBagX, SeatLayout.BagY);
        var cotton = SeatLayout.CottonInBag.Select((at, i) =>
        {
            var piece = WorldSprites.Add(scene, "cottonSp" + i, $"busseat/cotton_{i + 1}", bag + at, CottonOrder).gameObject;
            piece.SetActive(false);
            return piece;
        }).ToArray();
        var targets = SeatLayout.CottonTarget.Select((t, i) =>
        {
            var target = scene.CreateObject("targetPos" + i).transform;
            (target.position, target.localRotation) = (SeatLayout.PatchAt + t.At, t.Turn);
            return target;
        }).ToArray();

        var seams = new List<SeamCheck>();
        var lines = SeatLayout.GuideAt.Select((at, i) =>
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
        var stuffed = lines[0].AddComponent<ShownEvent>();
        stuffed.onShown.AddListener(m.SeatSetUp);
        stuffed.onShown.AddListener(() =>
        {
            foreach (var piece in cotton) piece.SetActive(false);
            cottonBag.transform.TweenMoveX(BusSeatManager.ToolAwayX, BusSeatManager.ToolAwaySeconds);
        });
        // The first line shows how to sew: a swipe along its guide, gone with the guide once sewn.
        var first = seams[0].guide!;
        var half = new Vector2(SeatLayout.GuideLength / 2 * HintReach, 0);
        var hint = DragHints.Add(scene, "sewHint", first.transform.position - half, first.transform.position + half);
        hint.transform.SetParent(first.transform);

        var puffing = patch.gameObject.AddComponent<Animator>();
        var puff = new AnimationClip { Name = BusSeatManager.PuffClip, Length = PuffSeconds };
        puff.Scale.AddRange(new[] { (0f, Vector2.One), (PuffSeconds / 2, new Vector2(PuffScale)), (PuffSeconds, Vector2.One) });
        puffing.AddClip(puff);
        return new SeatSeams(cotton, targets, lines, seams, puffing);
    }
}
