/*
 * Turns the world's visible components into quads in window pixels, once per frame. Draw takes the
 * sorted list from WorldDrawOrder and sends each item to the routine for its type. Sprites, cards
 * and particles share one path: Corners maps a centred box through a matrix and the view, and
 * Shows drops it when it misses the view. Lines go to LineDrawer without that test.
 */
using System.Numerics;
using FixShine.Desktop.Textures;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Draws the world through the camera: sprites, scratch cards, lines and particles, by sorting order then creation order.</summary>
public sealed class WorldPass
{
    readonly TextureCache _textures;
    readonly ScratchDrawer _scratch;
    readonly ISpriteCatalog _catalog;
    /// <summary>
    /// Kept across frames because it compares each walk with the previous one to skip the sort; a
    /// new one per frame would sort every time.
    /// </summary>
    readonly WorldDrawOrder _order = new();

    public WorldPass(TextureCache textures, ScratchDrawer scratch, ISpriteCatalog catalog)
    {
        _textures = textures;
        _scratch = scratch;
        _catalog = catalog;
    }

    /// <summary>Drawables drawn last frame, for the bench.</summary>
    public int LastCount { get; private set; }

    /// <summary>A frame in which a panel hides the whole world: nothing of it is drawn.</summary>
    public void Skip() => LastCount = 0;

    public void Draw(World world, in ViewTransform view)
    {
        _order.Collect(world);
        // Taken before the view and alpha tests, so it also counts items that the routines below
        // then drop.
        LastCount = _order.Count;
        for (int i = 0; i < _order.Count; i++)
        {
            switch (_order[i])
            {
                case SpriteRenderer sr: DrawSprite(sr, view); break;
                case ScratchCard card: DrawCard(card, view); break;
                case LineRenderer line: LineDrawer.Draw(line, view, _textures); break;
                case ParticleEffect fx: DrawParticles(fx, view); break;
            }
        }
    }

    void DrawSprite(SpriteRenderer sr, in ViewTransform view)
    {
        if (sr.color.A <= 0) return;
        // The sprite can't be null here: Collect admits sprites and cards only when theirs is set.
        var region = _textures.Get(sr.sprite!);
        var half = sr.WorldSize(_catalog) / 2;
        var m = sr.transform.LocalToWorld;
        Corners(m, half, view, out var bl, out var br, out var tr, out var tl);
        if (!Shows(view, bl, br, tr, tl)) return;
        QuadDrawer.Quad(region, bl, br, tr, tl, Premultiplied.From(sr.color), sr.flipX, sr.flipY);
    }

    void DrawCard(ScratchCard card, in ViewTransform view)
    {
        var region = _textures.Get(card.sprite!);
        Corners(card.transform.LocalToWorld, card.size / 2, view, out var bl, out var br, out var tr, out var tl);
        // An off-screen card would still cost its mask upload and two batch flushes.
        if (!Shows(view, bl, br, tr, tl)) return;
        _scratch.Draw(card, region, bl, br, tr, tl, Premultiplied.From(card.color));
    }

    /// <summary>Reduced motion: bursts and confetti fade out in half their life (drawing only; the game is unchanged).</summary>
    public bool CalmParticles { get; set; }

    void DrawParticles(ParticleEffect fx, in ViewTransform view)
    {
        var region = _textures.Get(fx.sprite);
        // Height over width, as p.Size is the width: a 64 by 32 sprite gives 0.5. A zero width
        // falls back to a square instead of dividing by zero.
        var aspect = region.AuthoredSize.X > 0 ? region.AuthoredSize.Y / region.AuthoredSize.X : 1f;
        foreach (var p in fx.Particles)
        {
            // With Life 2, Age 0.5 halves the alpha and Age 1 brings it to 0, where the outer Max
            // holds it. The 1e-3 floor keeps a zero Life from dividing by zero.
            var alpha = CalmParticles ? fx.AlphaOf(p) * MathF.Max(0f, 1f - 2f * p.Age / MathF.Max(p.Life, 1e-3f)) : fx.AlphaOf(p);
            if (alpha <= 0) continue;
            // Rotation comes first so the particle turns about its own centre; swapped, it would
            // swing around the world origin.
            var m = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            Corners(m, new Vector2(p.Size, p.Size * aspect) / 2, view, out var bl, out var br, out var tr, out var tl);
            if (!Shows(view, bl, br, tr, tl)) continue;
            QuadDrawer.Quad(region, bl, br, tr, tl, Premultiplied.From(p.Color with { A = alpha }));
        }
    }

    /// <summary>
    /// Tests the box around the corners, so a turned quad just outside the view may still pass, but
    /// one that reaches into it is not dropped.
    /// </summary>
    static bool Shows(in ViewTransform view, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) =>
        view.Shows(Vector2.Min(Vector2.Min(bl, br), Vector2.Min(tr, tl)), Vector2.Max(Vector2.Max(bl, br), Vector2.Max(tr, tl)));

    /// <summary>
    /// Corner names refer to local space: after a half turn, bl lies at the upper right.
    /// </summary>
    static void Corners(in Matrix3x2 m, Vector2 half, in ViewTransform view, out Vector2 bl, out Vector2 br, out Vector2 tr, out Vector2 tl)
    {
        bl = view.FromWorld(Vector2.Transform(new Vector2(-half.X, -half.Y), m));
        br = view.FromWorld(Vector2.Transform(new Vector2(half.X, -half.Y), m));
        tr = view.FromWorld(Vector2.Transform(new Vector2(half.X, half.Y), m));
        tl = view.FromWorld(Vector2.Transform(new Vector2(-half.X, half.Y), m));
    }
}
