using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Engine.Physics;

/// <summary>A touch and contact shape on an object. Only enabled colliders on active objects count.</summary>
public abstract class Collider2D : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; } = true;
    public Vector2 offset { get; set; }

    internal long Id { get; } = Interlocked.Increment(ref _nextId);
    static long _nextId;

    internal override void OnAttached() => World.Physics.Register(this);
    internal override void OnDetached() => World.Physics.Unregister(this);

    public bool IsLive => enabled && !gameObject.IsDestroyed && gameObject.activeInHierarchy;

    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>The shape in world space: a convex polygon, or a circle when Radius is set.</summary>
    internal abstract WorldShape Shape();

    /// <summary>Sorting order used to pick the topmost collider under the pointer.</summary>
    internal int DrawOrder()
    {
        for (var o = gameObject; o != null; o = o.Parent)
            if (o.GetComponent<SpriteRenderer>() is { } sr) return sr.sortingOrder;
        return int.MinValue;
    }

    /// <summary>World-space axis-aligned bounds, for tools that sweep over a collider.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var s = Shape();
        if (s.Radius is { } r) return (s.Center - new Vector2(r), s.Center + new Vector2(r));
        return (new Vector2(s.Points.Min(p => p.X), s.Points.Min(p => p.Y)), new Vector2(s.Points.Max(p => p.X), s.Points.Max(p => p.Y)));
    }
}

internal readonly record struct WorldShape(Vector2 Center, float? Radius, Vector2[] Points);

/// <summary>A rectangle of the given size, rotated and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    internal override WorldShape Shape()
    {
        var h = size / 2;
        var m = transform.LocalToWorld;
        var o = offset;
        var pts = new[]
        {
            Vector2.Transform(new Vector2(-h.X, -h.Y) + o, m), Vector2.Transform(new Vector2(h.X, -h.Y) + o, m),
            Vector2.Transform(new Vector2(h.X, h.Y) + o, m), Vector2.Transform(new Vector2(-h.X, h.Y) + o, m),
        };
        return new WorldShape(Vector2.Transform(offset, m), null, pts);
    }

    public override bool OverlapPoint(Vector2 world) => Geometry.PointInPolygon(world, Shape().Points);
}

/// <summary>A circle, scaled by the larger axis of its object's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    internal override WorldShape Shape()
    {
        var s = transform.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return new WorldShape(transform.TransformPoint(offset), r, Array.Empty<Vector2>());
    }

    public override bool OverlapPoint(Vector2 world)
    {
        var s = Shape();
        return Vector2.DistanceSquared(world, s.Center) <= s.Radius!.Value * s.Radius.Value;
    }
}

/// <summary>A polygon in local points. Contacts treat it as its convex hull; touches use the exact outline.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] points { get; set; } = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) };

    internal override WorldShape Shape()
    {
        var m = transform.LocalToWorld;
        var local = points;
        var pts = new Vector2[local.Length];
        var sum = Vector2.Zero;
        for (int i = 0; i < pts.Length; i++) { pts[i] = Vector2.Transform(local[i] + offset, m); sum += pts[i]; }
        var c = sum / Math.Max(1, pts.Length);
        return new WorldShape(c, null, pts);
    }

    public override bool OverlapPoint(Vector2 world) => Geometry.PointInPolygon(world, Shape().Points);
}
