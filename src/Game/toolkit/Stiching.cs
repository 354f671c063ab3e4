using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;

namespace FixShine.Game.Toolkit;

/// <summary>
/// Draws a stitch line with the finger inside an area: a press inside starts a new line, holding
/// adds one point per step while inside, and lifting the finger or the point limit ends it.
/// </summary>
public sealed class Stiching : Behaviour
{
    public LineRenderer lineRenderer = null!;
    public Collider2D drawableArea = null!;
    /// <summary>Point limit of one line.</summary>
    public int maxPoints = 10;
    Camera? mainCamera;
    bool isDrawing;

    /// <summary>A line is being drawn now.</summary>
    public bool IsDrawing => isDrawing;

    protected override void Start() => mainCamera = World.MainCamera;

    Vector2 PointerWorld()
    {
        var pointer = World.Pointer;
        return mainCamera?.ScreenToWorld(pointer.screenPosition) ?? pointer.worldPosition;
    }

    protected override void Update()
    {
        var pointer = World.Pointer;
        if (pointer.pressedThisFrame && drawableArea.OverlapPoint(PointerWorld()))
        {
            isDrawing = true;
            lineRenderer.points.Clear();
            lineRenderer.points.Add(PointerWorld());
        }
        if (pointer.held && isDrawing)
        {
            // At or past the limit ends the line, so a limit below one point cannot leave it open.
            if (lineRenderer.positionCount >= maxPoints) EndLine();
            else if (PointerWorld() is var point && drawableArea.OverlapPoint(point)) lineRenderer.points.Add(point);
        }
        if (pointer.releasedThisFrame && isDrawing) EndLine();
    }

    void EndLine()
    {
        isDrawing = false;
        Log.Info("Line drawing stopped: Max points reached or user stopped.");
    }
}
