using System.Numerics;

namespace FixShine.Engine.Core;

/// <summary>Position, z rotation (degrees) and scale, local to the parent; world values derived.</summary>
public sealed class Transform
{
    Vector2 _localPosition;
    float _localRotation;
    Vector2 _localScale = Vector2.One;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent => gameObject.Parent?.transform;

    public Vector2 localPosition { get => _localPosition; set => _localPosition = value; }
    /// <summary>Local z rotation in degrees, counter-clockwise.</summary>
    public float localRotation { get => _localRotation; set => _localRotation = value; }
    public Vector2 localScale { get => _localScale; set => _localScale = value; }

    /// <summary>The local-to-world matrix (scale, then rotate, then translate, then the parent's).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Unturned (most objects): scale then translate, the very numbers of the full product, without its trigonometry.
            var m = _localRotation == 0f
                ? new Matrix3x2(_localScale.X, 0, 0, _localScale.Y, _localPosition.X, _localPosition.Y)
                : Matrix3x2.CreateScale(_localScale)
                  * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                  * Matrix3x2.CreateTranslation(_localPosition);
            return parent is { } p ? m * p.LocalToWorld : m;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    public Vector2 position
    {
        get => parent is { } p ? Vector2.Transform(_localPosition, p.LocalToWorld) : _localPosition;
        set => _localPosition = parent is { } p ? Vector2.Transform(value, p.WorldToLocal) : value;
    }

    /// <summary>World z rotation in degrees.</summary>
    public float rotation
    {
        get => _localRotation + (parent?.rotation ?? 0f);
        set => _localRotation = value - (parent?.rotation ?? 0f);
    }

    /// <summary>World scale (ignores skew from rotated non-uniform parents).</summary>
    public Vector2 lossyScale => parent is { } p ? _localScale * p.lossyScale : _localScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Moves under a new parent; keeps the world pose when asked (the default).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        var pos = position; var rot = rotation; var scale = lossyScale;
        gameObject.Reparent(newParent?.gameObject);
        if (!worldPositionStays) return;
        position = pos;
        rotation = rot;
        var ps = parent?.lossyScale ?? Vector2.One;
        _localScale = new Vector2(ps.X == 0 ? 0 : scale.X / ps.X, ps.Y == 0 ? 0 : scale.Y / ps.Y);
    }

    public int childCount => gameObject.Children.Count;
    public Transform GetChild(int index) => gameObject.Children[index].transform;

    /// <summary>Direct or deeper child by slash path, e.g. "Panel/Close".</summary>
    public Transform? Find(string path) => gameObject.FindChild(path)?.transform;
}
