using System.Numerics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Car;

/// <summary>
/// How the camera frames the part a decoration panel dresses.
/// </summary>
/// <param name="XOnly">Only the camera's x moves (to <c>Target.X</c>); its y stays.</param>
/// <param name="ShowsMidAd">This panel is the decoration's halfway mark, where the "DecorMid" interstitial goes.</param>
public sealed record DecorFraming(float Size, float SizeSeconds, Vector2 Target, float MoveSeconds, bool XOnly = false, bool ShowsMidAd = false)
{
    /// <summary>Starts the zoom and the move.</summary>
    public void Apply(Camera camera)
    {
        camera.TweenOrthoSize(Size, SizeSeconds);
        if (XOnly) camera.transform.TweenMoveX(Target.X, MoveSeconds);
        else camera.transform.TweenMove(Target, MoveSeconds);
    }
}

/// <summary>The framing for each panel number: rims, roof, mirror, then the whole side for the sticker.</summary>
public static class DecorFramings
{
    static readonly DecorFraming[] ByPanel =
    {
        new(4.5f, 0.5f, new Vector2(-0.5f, -0.5f), 0.3f),
        new(4f, 0.5f, new Vector2(0.5f, -0.5f), 0.3f, ShowsMidAd: true),
        new(4f, 0.7f, new Vector2(1.2f, 0f), 0.2f, XOnly: true),
        new(6.5f, 0.5f, Vector2.Zero, 0.5f),
    };

    /// <summary>The framing when panel <paramref name="decorNo"/> comes up; none for the first panel and after the last (the camera stays).</summary>
    public static DecorFraming? For(int decorNo) => decorNo >= 1 && decorNo <= ByPanel.Length ? ByPanel[decorNo - 1] : null;
}
