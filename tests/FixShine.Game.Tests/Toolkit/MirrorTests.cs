/*
 * Checks Mirror, a piece that is dragged by touch and then fits itself into a set place. There are
 * two ways in: a release anywhere fits it at 0 degrees and keeps its sorting order, while contact
 * with a zone fits it at once at -14 degrees with order 2. Either way it must report and sound a
 * single time. Build makes the piece and the wanted number of zones, and returns a host the caller
 * must dispose.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class MirrorTests
{
    static readonly Vector2 Start = new(-2, -3);
    /// <summary>
    /// Differs from ZoneAt, so a piece that settled on the zone instead of its own place would
    /// fail.
    /// </summary>
    static readonly Vector2 Fitted = new(1, 2);
    static readonly Vector2 ZoneAt = new(2, 3);

    sealed class Piece
    {
        public Mirror Mirror = null!;
        public SpriteRenderer Sprite = null!;
        public Collider2D Touch = null!;
        public int Placed;
    }

    /// <summary>
    /// Several zones lie on the same spot, so one move touches them together and must still place
    /// the piece once.
    /// </summary>
    static (GameHost Host, Piece Piece) Build(int zones = 1)
    {
        var piece = new Piece();
        var host = Rig.Host(scene =>
        {
            for (int i = 0; i < zones; i++)
            {
                var zone = scene.CreateObject("Zone" + i);
                zone.tag = Mirror.ZoneTag;
                zone.transform.position = ZoneAt;
                zone.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            }
            var go = scene.CreateObject("Glass");
            go.transform.position = Start;
            // Uneven on purpose for the checks: the fitted piece ends at 0.9 both ways, the
            // horizontal part.
            go.transform.localScale = new Vector2(0.9f, 1.4f);
            go.transform.localRotation = 25f;
            piece.Sprite = go.AddComponent<SpriteRenderer>();
            // Tells the two ways of fitting apart: a release leaves 7, a zone makes it 2.
            piece.Sprite.sortingOrder = 7;
            piece.Touch = go.AddComponent<BoxCollider2D>();
            var fix = go.AddComponent<AudioSource>();
            fix.clip = "fix";
            piece.Mirror = go.AddComponent<Mirror>();
            piece.Mirror.mirrorPos = Fitted;
            piece.Mirror.fixAud = fix;
            piece.Mirror.objScale = 1.3f;
            piece.Mirror.rotateAngle = 40f;
            piece.Mirror.triggerEvent.AddListener(() => piece.Placed++);
        });
        return (host, piece);
    }

    [Fact]
    public void Released_far_from_any_zone_it_still_fits_at_zero_degrees_and_reports_once()
    {
        var (host, piece) = Build(zones: 0);
        using var _ = host;
        host.Pointer.Drag(Start + new Vector2(0.2f, 0.1f), new Vector2(-3, 4), 0.5f);
        // Gives the piece time to finish moving into place before its pose is compared.
        host.Run(0.6f);
        var t = piece.Mirror.transform;
        Assert.True(Rig.Near(Fitted, t.localPosition));
        Assert.True(Rig.Near(0f, t.rotation));
        Assert.True(Rig.Near(new Vector2(0.9f), t.localScale));
        Assert.Equal(7, piece.Sprite.sortingOrder);
        Assert.False(piece.Touch.enabled);
        Assert.Equal(1, piece.Placed);
        Assert.Contains("fix", host.SoundsPlayed);
        // Tries to pick the fitted piece up again. Its collider is off, so nothing is grabbed or
        // reported.
        host.Pointer.Drag(Fitted, Vector2.Zero, 0.3f);
        Assert.Equal(1, piece.Placed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Carried_over_a_zone_it_fits_at_minus_14_degrees_with_order_2_and_the_release_changes_nothing(int zones)
    {
        var (host, piece) = Build(zones);
        using var _ = host;
        // The pointer is still down here, so the contact alone has placed the piece.
        host.Pointer.Drag(Start, ZoneAt, 0.5f, release: false);
        Assert.Equal(1, piece.Placed);
        Assert.False(host.World.Pointer.cursorVisible);
        // Drags on after the fit; the piece must no longer follow, and the release that comes next
        // must not run the other way of fitting.
        host.Pointer.MoveTo(new Vector2(-4, -4));
        host.Pointer.Release();
        host.Run(0.6f);
        Assert.True(Rig.Near(Fitted, piece.Mirror.transform.localPosition));
        Assert.True(Rig.Near(-14f, piece.Mirror.transform.rotation));
        Assert.Equal(2, piece.Sprite.sortingOrder);
        Assert.Equal(1, piece.Placed);
        Assert.Single(host.SoundsPlayed, s => s == "fix");
        // The cursor was hidden for as long as the press lasted, beyond the fit, and only returns
        // after the release.
        Assert.True(host.World.Pointer.cursorVisible);
    }

    [Fact]
    public void While_carried_it_keeps_the_grab_point_under_the_finger_grown_and_tilted()
    {
        var (host, piece) = Build(zones: 0);
        using var _ = host;
        // Grabs off centre by (0.3, -0.2). The piece must move by the drag's (1.5, 1) and keep
        // that offset, not jump to centre itself on the pointer.
        var grab = Start + new Vector2(0.3f, -0.2f);
        host.Pointer.Drag(grab, grab + new Vector2(1.5f, 1f), 0.5f, release: false);
        Assert.True(Rig.Near(Start + new Vector2(1.5f, 1f), piece.Mirror.transform.position));
        Assert.True(Rig.Near(new Vector2(1.3f), piece.Mirror.transform.localScale));
        Assert.True(Rig.Near(40f, piece.Mirror.transform.rotation));
        Assert.Equal(0, piece.Placed);
    }

    [Fact]
    public void A_press_outside_the_piece_does_not_move_it()
    {
        var (host, piece) = Build(zones: 0);
        using var _ = host;
        // Presses 3 units to the right of the piece and 2 above it, then drags to the zone, where
        // a carried piece would have been placed.
        host.Pointer.Drag(new Vector2(1, -1), ZoneAt, 0.5f);
        Assert.Equal(Start, piece.Mirror.transform.position);
        Assert.Equal(0, piece.Placed);
        Assert.True(piece.Touch.enabled);
    }

    [Fact]
    public void A_contact_with_another_tag_is_ignored()
    {
        var (host, piece) = Build(zones: 1);
        using var _ = host;
        // Changes nothing but the zone's tag, so the tag alone decides that the contact is
        // ignored.
        host.Find("Zone0")!.tag = "mirror";
        host.Pointer.Drag(Start, ZoneAt, 0.5f, release: false);
        Assert.Equal(0, piece.Placed);
    }
}
