using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>
/// Judges a stitch line when the finger lifts or its point limit ends it: a line along most of its
/// guide is sewn (the area stops drawing, the guide goes, the scene hears it once); a short
/// scribble is wiped so the guide asks for a real line again.
/// </summary>
public sealed class SeamCheck : Behaviour
{
    public Stiching stitch = null!;
    /// <summary>The dashed guide the line follows, hidden once sewn.</summary>
    public GameObject? guide;
    /// <summary>The guide's length across, world units.</summary>
    public float length = 1f;
    /// <summary>Share of the guide's length the line must run across.</summary>
    public float share = 0.55f;
    public readonly SceneEvent onSewn = new();

    bool _wasDrawing;

    public bool IsSewn { get; private set; }

    protected override void Update()
    {
        var drawing = stitch.IsDrawing;
        if (_wasDrawing && !drawing) Judge();
        _wasDrawing = drawing;
    }

    void Judge()
    {
        var points = stitch.lineRenderer.points;
        if (points.Count == 0 || Across(points) < share * length)
        {
            points.Clear();
            return;
        }
        IsSewn = true;
        stitch.enabled = false;
        guide?.SetActive(false);
        enabled = false;
        onSewn.Invoke();
    }

    static float Across(List<System.Numerics.Vector2> points)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in points) { min = MathF.Min(min, p.X); max = MathF.Max(max, p.X); }
        return max - min;
    }
}
