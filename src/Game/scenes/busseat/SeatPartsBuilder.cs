/*
 * Creates the seat scene's starting state: backdrop, seat, torn patch with its holder and spring,
 * two scratch coats, trash and insects. Build places the fixed parts and calls one helper each for
 * trash and insects, which wire every piece to a controller step by its index. Later-step parts,
 * such as the cut holder and the outline, are built now but start hidden. Positions come from
 * SeatLayout, so its arrays and the sprite lists here must stay in step.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>The built seat: the torn patch and its stage pictures, the tear's holder (whole, then cut), spring and outline, the dust and dirt, the trash and its hints, the insects.</summary>
public sealed record SeatParts(SpriteRenderer Patch, string[] Stages, GameObject Holder, GameObject HolderCut, GameObject Spring, GameObject[] Outlines,
    ScratchCoat Dust, ScratchCoat Dirt, GameObject[] Trash, GameObject[] TrashHints, GameObject[] Insects);

/// <summary>Builds the interior, the double seat with its torn place, and everything lying on it.</summary>
public static class SeatPartsBuilder
{
    const string Art = "busseat/";
    /// <summary>
    /// Listed in repair order; Build shows the first and passes the whole list on with the folder
    /// added.
    /// </summary>
    public static readonly string[] Stages = { "patch_dirty", "patch_vacuumed", "patch_spring_out", "patch_holder_cut", "patch_stuffed", "patch_sewn" };
    /// <summary>
    /// Paired by index with SeatLayout.TrashAt and TrashTurn, so all three need the same length,
    /// now six; an extra spot alone would run past the end.
    /// </summary>
    static readonly string[] Trash = { "trash_ticket", "trash_chips", "trash_peel", "trash_juice", "trash_newspaper", "trash_apple" };
    /// <summary>
    /// These names already carry their folder, since some art is borrowed from the door scene, so
    /// they must not get the Art prefix again.
    /// </summary>
    static readonly string[] Insects = { Art + "roach", Art + "moth", "door/beetle?base=3DC47E&shade=2A9A5E&light=6FE0A3", "door/fly" };
    public const int BackdropOrder = -20, SeatOrder = 0, PatchOrder = 1, HolderOrder = 2, SpringOrder = 3, OutlineOrder = 4, GuideOrder = 6;
    /// <summary>
    /// Dust sorts above dirt because it is blown off first; trash and insects sort above both
    /// coats.
    /// </summary>
    const int DirtOrder = 10, DustOrder = 11, TrashOrder = 20, InsectOrder = 21;
    const float DustBrush = 0.75f, DirtBrush = 0.45f, TrashTouch = 0.55f, InsectTouch = 0.4f, OutlinePulse = 1.05f;

    public static IEnumerable<string> Sprites => Stages.Concat(Trash).Select(s => Art + s).Concat(Insects)
        .Concat(new[] { "backdrop", "seat", "dust", "dirt", "spring", "spring_outline", "holder", "holder_ready" }.Select(s => Art + s));

    /// <param name="m">The controller whose steps the trash and the insects call.</param>
    public static SeatParts Build(Scene scene, BusSeatManager m)
    {
        WorldSprites.Add(scene, "Backdrop", Art + "backdrop", Vector2.Zero, BackdropOrder);
        WorldSprites.Add(scene, "Seat", Art + "seat", SeatLayout.SeatAt, SeatOrder);
        // The record's Stages hold full sprite names, unlike the bare names in the static list.
        var stages = Stages.Select(s => Art + s).ToArray();
        var patch = WorldSprites.Add(scene, "seatPatch", stages[0], SeatLayout.PatchAt, PatchOrder);
        var holder = WorldSprites.Add(scene, "springHolder", Art + "holder", SeatLayout.PatchAt, HolderOrder).gameObject;
        var holderCut = WorldSprites.Add(scene, "springHolder1", Art + "holder_ready", SeatLayout.PatchAt, HolderOrder).gameObject;
        // Both holders share one place and one sorting order, so only the whole one may show at
        // the start.
        holderCut.SetActive(false);
        var spring = WorldSprites.Add(scene, "spring", Art + "spring", SeatLayout.PatchAt, SpringOrder).gameObject;
        var outline = WorldSprites.Add(scene, "springOutline", Art + "spring_outline", SeatLayout.PatchAt, OutlineOrder);
        var pulse = outline.gameObject.AddComponent<Scaling>();
        (pulse.spriteSp, pulse.scaleRange) = (outline.transform, OutlinePulse);
        outline.gameObject.SetActive(false);

        // Dirt has its own smaller canvas over the left place, while dust uses the seat's own
        // centre and full size.
        var dirt = ScratchCoats.At(scene, "DirtChair", SeatLayout.DirtAt, Art + "dirt", SeatLayout.DirtSize, DirtBrush, DirtOrder);
        var dust = ScratchCoats.At(scene, "DirtBody", SeatLayout.SeatAt, Art + "dust", SeatLayout.SeatSize, DustBrush, DustOrder);
        var (trash, hints) = BuildTrash(scene, m);
        return new SeatParts(patch, stages, holder, holderCut, spring, new[] { outline.gameObject }, dust, dirt, trash, hints, BuildInsects(scene, m));
    }

    static (GameObject[] Items, GameObject[] Hints) BuildTrash(Scene scene, BusSeatManager m)
    {
        var n = SeatLayout.TrashAt.Length;
        var (items, hints) = (new GameObject[n], new GameObject[n]);
        for (int i = 0; i < n; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy every piece would
            // report the final value, 6, instead of its own number.
            var index = i;
            var item = WorldSprites.Add(scene, "grabage" + i, Art + Trash[i], SeatLayout.TrashAt[i], TrashOrder).gameObject;
            item.transform.localRotation = SeatLayout.TrashTurn[i];
            // Armed one at a time by the controller.
            item.AddComponent<CircleCollider2D>().radius = TrashTouch;
            item.GetComponent<CircleCollider2D>()!.enabled = false;
            item.AddComponent<ClickAction>().onClick.AddListener(() => m.CleanTrash(index));
            items[i] = item;
            hints[i] = HandHints.Add(scene, "grabageHand" + i, SeatLayout.TrashAt[i]);
            // Hints start hidden, in line with the colliders being off.
            hints[i].SetActive(false);
        }
        return (items, hints);
    }

    static GameObject[] BuildInsects(Scene scene, BusSeatManager m)
    {
        var spots = SeatLayout.InsectAt;
        var insects = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var index = i;
            // The remainder lets sprites repeat: a fifth spot, index 4, would show the roach
            // again.
            var bug = WorldSprites.Add(scene, "insect" + i, Insects[i % Insects.Length], spots[i], InsectOrder).gameObject;
            // The last argument differs per insect, 40, 137, 234 and 331, so they don't all crawl
            // alike.
            InsectCrawl.Add(bug, spots[i], 40f + i * 97f);
            bug.AddComponent<CircleCollider2D>().radius = InsectTouch;
            var sprayed = bug.AddComponent<TriggerAction>();
            // Needs the Toolkit prefix because this class has its own Insects array, which hides
            // the toolkit type of that name.
            sprayed.tagName = Toolkit.Insects.SprayTag;
            sprayed.onTrigger.AddListener(() => m.KillInsect(index));
            insects[i] = bug;
        }
        return insects;
    }
}
