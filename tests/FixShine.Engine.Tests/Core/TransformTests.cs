/*
 * Checks the transform hierarchy against matrices and hand-worked poses. Objects come from a
 * TestWorld, get local values, and are read back through LocalToWorld, the world-space properties
 * or TransformPoint. No test steps the world, so results must be current as soon as a value or a
 * parent is set. The reparenting tests cover both modes of SetParent: keeping the world pose and
 * keeping the local values.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Decimal places for Assert.Equal, not a tolerance: both values are rounded to four places and
    /// then compared.
    /// </summary>
    const int Digits = 4;

    static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
    }

    /// <summary>
    /// The mirrored and zero scales are deliberate edge cases. A zero scale has no inverse, which
    /// is fine here because only the forward matrix is read.
    /// </summary>
    public static TheoryData<float, float, float, float> UnturnedPoses() => new()
    {
        // scale x, scale y, position x, position y
        { 1, 1, 0, 0 },
        { 1, 1, 3.25f, -7.5f },
        { 2, -0.5f, 1e-3f, 12 },
        { -1, 1, -4, 0.1f },
        { 0, 3, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(UnturnedPoses))]
    public void An_unturned_object_has_the_very_matrix_of_scale_rotate_translate_under_any_parent(float sx, float sy, float px, float py)
    {
        var world = TestWorld.Create();
        var parent = world.Spawn("arm").transform;
        parent.localPosition = new(-1.5f, 2);
        parent.localRotation = 37;
        parent.localScale = new(1.5f, 0.75f);
        var child = parent.gameObject.AddChild("hand").transform;
        child.localPosition = new(px, py);
        child.localScale = new(sx, sy);
        // System.Numerics multiplies row vectors, so the leftmost factor applies first: scale,
        // rotate, translate, and after that the parent's matrix. Swapping factors changes the
        // result.
        var own = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(0) * Matrix3x2.CreateTranslation(px, py);
        var parentFull = Matrix3x2.CreateScale(1.5f, 0.75f) * Matrix3x2.CreateRotation(37 * MathF.PI / 180f) * Matrix3x2.CreateTranslation(-1.5f, 2);
        // Compared exactly, without a tolerance, so any shortcut taken for a zero rotation must
        // still yield the same floats as the full product.
        Assert.Equal(own * parentFull, child.LocalToWorld);
        Assert.Equal(parentFull, parent.LocalToWorld);
    }

    [Fact]
    public void World_and_local_convert_through_a_rotated_scaled_parent()
    {
        var world = TestWorld.Create();
        var parent = world.Spawn("wheel").transform;
        parent.localPosition = new(2, 1);
        parent.localRotation = 90;
        parent.localScale = new(2, 2);
        var child = parent.gameObject.AddChild("nut").transform;
        child.localPosition = new(1, 0);
        child.localRotation = 30;

        AssertClose(new(2, 3), child.position); // (1,0) scaled to (2,0), turned to (0,2), moved by (2,1)
        // Rotations add up along the chain: 90 from the parent plus the child's own 30.
        Assert.Equal(120f, child.rotation, Digits);
        var alongOwnX = new Vector2(2 + MathF.Cos(MathF.PI * 2 / 3), 3 + MathF.Sin(MathF.PI * 2 / 3)); // 0.5 scaled by 2, at 120 degrees
        AssertClose(alongOwnX, child.TransformPoint(new(0.5f, 0)));
        AssertClose(new(0.5f, 0), child.InverseTransformPoint(alongOwnX));

        child.position = new(0, 1);
        AssertClose(new(0, 1), child.localPosition); // (0,1)-(2,1) = (-2,0), turned back -90 to (0,2), halved
        child.rotation = 45;
        // The world setter stores a local value: 45 less the parent's 90 is -45.
        Assert.Equal(-45f, child.localRotation, Digits);
    }

    /// <summary>
    /// Unequal parent scale is paired only with an unrotated child. Otherwise the pose would be
    /// sheared, and a position, rotation and scale cannot express that.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2, float, Vector2> Parents() => new()
    {
        // parent position, rotation, scale; child world position, rotation, scale
        { new(0, 0), 0, new(1, 1), new(3, -2), 15, new(1, 1) },
        { new(2, 1), 90, new(2, 2), new(3, 3), 10, new(1, 1) },
        { new(-4, 5), -135, new(0.5f, 0.5f), new(1, 1), 200, new(1.5f, 1.5f) },
        { new(1, 1), 0, new(2, 4), new(0, 0), 0, new(1, 1) },
        { new(1, -1), 30, new(3, 3), new(-2, 2), -60, new(0.7f, 1.3f) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void SetParent_keeps_the_world_pose(Vector2 parentPos, float parentRot, Vector2 parentScale, Vector2 pos, float rot, Vector2 scale)
    {
        var world = TestWorld.Create();
        var grand = world.Spawn("lift").transform;
        grand.localPosition = new(0.5f, -1);
        grand.localScale = new(1.5f, 1.5f); // unrotated: a rotated grandparent over a non-uniform parent would skew
        var parent = grand.gameObject.AddChild("car").transform;
        parent.localPosition = parentPos;
        parent.localRotation = parentRot;
        parent.localScale = parentScale;
        var child = world.Spawn("door").transform;
        child.localPosition = pos;
        child.localRotation = rot;
        child.localScale = scale;
        // Three points off one line fix a 2D affine pose, so mapping these compares position,
        // rotation and scale together, and an angle of 200 may come back as -160 without failing.
        Vector2[] probes = { new(0, 0), new(1, 0), new(0, 1), new(-2, 3) };
        var before = probes.Select(child.TransformPoint).ToArray();

        child.SetParent(parent);
        Assert.Same(parent, child.parent);
        Assert.Equal(before, probes.Select(child.TransformPoint), (a, b) => Vector2.Distance(a, b) < 1e-3f);

        child.SetParent(null);
        Assert.Null(child.parent);
        Assert.Equal(before, probes.Select(child.TransformPoint), (a, b) => Vector2.Distance(a, b) < 1e-3f);
    }

    [Fact]
    public void SetParent_without_keeping_the_world_pose_keeps_the_local_values()
    {
        var world = TestWorld.Create();
        var parent = world.Spawn("car").transform;
        parent.localPosition = new(5, 5);
        parent.localRotation = 45;
        var child = world.Spawn("door").transform;
        child.localPosition = new(1, 2);
        // The world pose does move here: local (1,2) turned by 45 degrees is about (-0.71, 2.12),
        // which lands at (4.29, 7.12) after adding (5,5).
        child.SetParent(parent, worldPositionStays: false);
        Assert.Equal(new Vector2(1, 2), child.localPosition);
        Assert.Equal(0f, child.localRotation);
        Assert.Contains(child.gameObject, parent.gameObject.Children);
        Assert.DoesNotContain(child.gameObject, world.Scenes.Active.Roots);
    }
}
