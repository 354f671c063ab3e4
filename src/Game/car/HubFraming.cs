using FixShine.Engine.Audio;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Car;

/// <summary>
/// The garage's framing, shared by the hub and its replays: the camera at rest and on the leaves, and
/// the two bars at their rest places.
/// </summary>
public static class HubFraming
{
    /// <summary>Half the view height at rest: the whole garage.</summary>
    public const float RestSize = 7.7f;
    public const float BottomBarRest = 350f, TopBarRest = -75f, BarSeconds = 0.4f;
    /// <summary>Pause after a move before a screenshot of it, so the picture shows it settled.</summary>
    public const float ShotSettle = 0.3f;
    const float LeafZoomSize = 4f, LeafZoomX = 1.7f, LeafZoomSeconds = 0.7f, ZoomBackSeconds = 0.3f;

    /// <summary>Zooms onto the first leaf.</summary>
    public static void ZoomOnLeaves(Camera camera, AudioSource zoom)
    {
        zoom.Play();
        camera.TweenOrthoSize(LeafZoomSize, LeafZoomSeconds);
        camera.transform.TweenMoveX(LeafZoomX, LeafZoomSeconds);
    }

    /// <summary>Back to the whole garage.</summary>
    public static void ZoomOut(Camera camera, AudioSource zoom)
    {
        zoom.Play();
        camera.TweenOrthoSize(RestSize, ZoomBackSeconds);
        camera.transform.TweenMoveX(0f, ZoomBackSeconds);
    }

    /// <summary>Brings both bars to their rest places.</summary>
    public static void BarsIn(RectTransform bottom, RectTransform top)
    {
        bottom.TweenAnchoredY(BottomBarRest, BarSeconds);
        top.TweenAnchoredY(TopBarRest, BarSeconds);
    }
}
