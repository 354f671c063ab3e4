using System.Numerics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>The front's four upgrades: headlights, board, bumper style and number plate; then the end panel.</summary>
public sealed partial class BusBonnetManager
{
    public static readonly Vector2 RightLightAt = new(2.1f, 3.7f), LeftLightAt = new(-2.1f, 3.7f);
    public static readonly Vector2 BoardAt = new(0f, 3.8f), NumberPlateAt = new(0.15f, -2.7f);
    public const float FitSeconds = 0.7f, EndModeDelay = 0.5f;
    public static readonly CameraShot WholeBus = new(new(0.04f, 0f), 8f);

    /// <summary>The headlights go up on their mounts and flash.</summary>
    public void ApplyLight()
    {
        if (TakeChoice()) FitLights();
    }

    /// <summary>A headlight style chosen on the panel: both lamps take it, then they are fitted; stored at once for the bus garage.</summary>
    public void ApplyLightStyle(int style)
    {
        if (style < 0 || style >= lightStyles.Length || !TakeChoice()) return;
        World.Prefs.SetInt(Keys.BusLight, style);
        foreach (var lamp in light)
            if (lamp.GetComponent<SpriteRenderer>() is { } sprite) sprite.sprite = lightStyles[style];
        FitLights();
    }

    public void ApplyBoard()
    {
        if (!TakeChoice()) return;
        Fitting();
        board.transform.TweenMove(BoardAt, FitSeconds);
        Invoke(NextOption, NextOptionDelay, nameof(NextOption));
    }

    /// <summary>The bumper style, stored at once for the bus garage.</summary>
    public void ApplyBumper(int bumpId)
    {
        if (bumpId < 0 || bumpId >= bumperCollection.Length || !TakeChoice()) return;
        Fitting();
        bumperSp.sprite = bumperCollection[bumpId];
        World.Prefs.SetInt(Keys.BusBump, bumpId);
        Invoke(NextOption, NextOptionDelay, nameof(NextOption));
    }

    public void ApplyNumberPlate()
    {
        if (TakeChoice()) FitPlate();
    }

    /// <summary>A plate style chosen on the panel: the plate takes it, then it is fitted; stored at once for the bus garage.</summary>
    public void ApplyPlateStyle(int style)
    {
        if (style < 0 || style >= plateStyles.Length || !TakeChoice()) return;
        World.Prefs.SetInt(Keys.BusPlate, style);
        if (numberPlate.GetComponent<SpriteRenderer>() is { } sprite) sprite.sprite = plateStyles[style];
        FitPlate();
    }

    protected override void AllPanelsDone()
    {
        starMist.Play();
        particleAud1.Play();
        Invoke(EndMode, EndModeDelay, nameof(EndMode));
    }

    /// <summary>The whole bus again, and the end panel.</summary>
    public void EndMode()
    {
        Zoom(WholeBus, ZoomSeconds);
        endPanel.SetActive(true);
    }

    void FitLights()
    {
        Fitting();
        light[0].transform.TweenMove(RightLightAt, FitSeconds);
        light[1].transform.TweenMove(LeftLightAt, FitSeconds);
        StartSequence(Flash(), nameof(Flash));
    }

    void FitPlate()
    {
        Fitting();
        numberPlate.transform.TweenMove(NumberPlateAt, FitSeconds);
        Invoke(NextOption, NextOptionDelay, nameof(NextOption));
    }

    void Fitting()
    {
        fixingAud.Play();
        SlideOut(objNo);
    }
}
