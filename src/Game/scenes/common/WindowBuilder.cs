using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>
/// Where a broken window's parts stand and what they draw: the opening, the cracked pieces in the
/// order the hammer takes them, the hammer's rest and grip, and where the new glass waits.
/// </summary>
public sealed record WindowLayout(
    Vector2 WindowAt, Vector2 WindowSize, IReadOnlyList<Vector2> PieceAt, IReadOnlyList<string> PieceSprites, string ShardSprite,
    Vector2 PieceHintOffset, Vector2 HammerRest, Vector2 HeadToGrip, Vector2 NewGlassRest, float NewGlassTurn,
    string NewGlassSprite = "door/glass_new", string SlotSprite = "door/glass_slot")
{
    public IEnumerable<string> Sprites => PieceSprites.Append(ShardSprite).Append(NewGlassSprite).Append(SlotSprite);
}

/// <summary>A built window: the cracked pieces under their parent, the area the hammer answers, the hints, the hammer and the new glass group.</summary>
/// <param name="HammerHit">Where the hammer's grip stands to strike each piece.</param>
public sealed record WindowParts(
    GameObject PiecesParent, SpriteRenderer[] Pieces, Collider2D HitArea, GameObject[] Hands, Vector2[] HammerHit,
    GameObject Hammer, GameObject HammerParticles, GameObject NewGlass);

/// <summary>The broken window (cracked pieces, the area the hammer answers), the hammer, and the new glass to drag into place.</summary>
public static class WindowBuilder
{
    public static readonly string[] ToolSprites = Hammers.Sprites;
    const float HammerScale = 0.9f;
    const float SlotPulse = 1.04f;
    const float CarriedScale = 1.05f, CarriedTurn = 0f;

    /// <summary>Drawing orders of the pieces, the glass slot, the hammer and the new glass.</summary>
    public sealed record Orders(int Glass, int Slot, int Hammer, int NewGlass);

    /// <summary>
    /// A touch on the opening calls <paramref name="onHit"/>; the new glass set in its place calls <paramref name="onFixed"/>.
    /// The hammer's animator carries its strike as <paramref name="strikeClip"/>.
    /// </summary>
    public static WindowParts Build(Scene scene, WindowLayout w, Orders orders, string strikeClip, Action onHit, Action onFixed)
    {
        var parent = scene.CreateObject("piecesPar");
        var pieces = w.PieceAt.Select((at, i) => WorldSprites.Add(scene, "mirrorPiece" + i, w.PieceSprites[i], at, orders.Glass, parent)).ToArray();
        var area = scene.CreateObject("hitArea", parent);
        area.transform.position = w.WindowAt;
        var box = area.AddComponent<BoxCollider2D>();
        box.size = w.WindowSize;
        area.AddComponent<ClickAction>().onClick.AddListener(onHit);
        var hands = w.PieceAt.Select((at, i) => HandHints.Add(scene, "MHand" + i, at + w.PieceHintOffset)).ToArray();
        foreach (var hand in hands) hand.SetActive(false);
        var hammerHit = w.PieceAt.Select(at => at + w.HeadToGrip).ToArray();
        var hammer = Hammers.Add(scene, "hammer", w.HammerRest, HammerScale, orders.Hammer, w.HeadToGrip, strikeClip);
        var glass = NewGlass(scene, w, orders, onFixed);
        return new WindowParts(parent, pieces, box, hands, hammerHit, hammer.Hammer, hammer.Splinters.gameObject, glass);
    }

    /// <summary>The new glass comes as a group: the glass to carry, the outline of its place and a drag hint.</summary>
    static GameObject NewGlass(Scene scene, WindowLayout w, Orders orders, Action onFixed)
    {
        var group = scene.CreateObject("planMirror");
        var slot = WorldSprites.Add(scene, "GlassSlot", w.SlotSprite, w.WindowAt, orders.Slot, group);
        var pulse = slot.gameObject.AddComponent<Scaling>();
        pulse.spriteSp = slot.transform;
        pulse.scaleRange = SlotPulse;

        var glass = WorldSprites.Add(scene, "NewGlass", w.NewGlassSprite, w.NewGlassRest, orders.NewGlass, group);
        glass.transform.localRotation = w.NewGlassTurn;
        glass.gameObject.AddComponent<BoxCollider2D>().size = w.WindowSize;
        var fix = glass.gameObject.AddComponent<AudioSource>();
        fix.clip = Clips.Fix;
        var mirror = glass.gameObject.AddComponent<Mirror>();
        mirror.mirrorPos = w.WindowAt;
        mirror.fixAud = fix;
        mirror.objScale = CarriedScale;
        mirror.rotateAngle = CarriedTurn;

        var hint = DragHints.Add(scene, "GlassHint", w.NewGlassRest, w.WindowAt);
        hint.transform.SetParent(group.transform);
        mirror.triggerEvent.AddListener(onFixed);
        mirror.triggerEvent.AddListener(() => { slot.gameObject.SetActive(false); hint.SetActive(false); });
        group.SetActive(false);
        return group;
    }
}
