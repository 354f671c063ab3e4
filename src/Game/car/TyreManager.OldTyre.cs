using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

public sealed partial class TyreManager
{
    const string TyreAdPlacement = "TyreAd";
    const float WrenchOutX = 15f, WrenchOutSeconds = 0.7f;
    const float TyreShakeSeconds = 1f, TyreShakeStrength = 0.1f, TyreShakeRandomness = 50f;
    const int TyreShakeVibrato = 8;
    static readonly Vector2 TyreDown = new(0.14f, -4.5f);
    const float TyreDownSeconds = 0.5f, TyreDownScale = 1.4f;
    const float TyreAwayX = 30f, TyreAwaySeconds = 0.5f;
    /// <summary>Spread of the dropped nuts: a little sideways push and spin, so they tumble apart.</summary>
    const float DropPush = 0.8f, DropSpin = 240f;

    /// <summary>The last nut is loose: the wrench leaves and the nuts drop.</summary>
    public void NutEnd()
    {
        nutMachine.transform.TweenMoveX(WrenchOutX, WrenchOutSeconds);
        nutNo = 0;
        DropNut();
    }

    /// <summary>The loosened nuts fall under gravity; the rusty tyre can now be pulled.</summary>
    public void DropNut()
    {
        SoundManager.instance?.stopVibration();
        foreach (var falling in nutParent)
        {
            if (falling.GetComponent<Body2D>() != null) continue;
            var body = falling.AddComponent<Body2D>();
            body.velocity = new Vector2(((float)World.Random.NextDouble() * 2 - 1) * DropPush, 0);
            body.angularVelocity = ((float)World.Random.NextDouble() * 2 - 1) * DropSpin;
        }
        nutAud.Play();
        SetTouch(rustTyre, true);
        rustHand.SetActive(true);
    }

    /// <summary>The touch on the rusty tyre: it is worked loose and pulled away.</summary>
    public void RemoveTyre()
    {
        // One pull per tyre: a second tap would run the removal and the rim step twice.
        SetTouch(rustTyre, false);
        rustHand.SetActive(false);
        nutHolder.SetActive(false);
        tyreAud1.Play();
        var tyre = rustTyre.transform;
        tyre.Shake(TyreShakeSeconds, TyreShakeStrength, TyreShakeVibrato, TyreShakeRandomness, fadeOut: false, harmonic: true).OnComplete(() =>
        {
            tyre.TweenMove(TyreDown, TyreDownSeconds);
            tyre.TweenScale(TyreDownScale, TyreDownSeconds).OnComplete(() =>
            {
                swipAud.Play();
                tyre.TweenMoveX(TyreAwayX, TyreAwaySeconds);
                if (AdsManager.RemoteSettings.tyreAd) AdsManager.Instance?.ShowInterstitial(TyreAdPlacement);
                RepairRim();
            });
        });
    }
}
