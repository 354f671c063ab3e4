/*
 * Plays a tyre chain from its first step to the end panel, with the ad flag on and off. Open
 * stores the remote values, registers a scene holding a PlainChain with the Plain tuning, loads it
 * and steps twice. The test then hands PlayUntil a condition that also records the fill, the
 * body's state and the tyres' sorting orders as play goes on. The assertions compare those records
 * with the tuning.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Monetization;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Tyre;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.Tests.Toolkit;

/// <summary>The shared tyre chain without the car's choices, on the values a bus wheel gives it.</summary>
public class TyreChainTests
{
    /// <summary>A chain with no choices of its own, as the bus's is.</summary>
    sealed class PlainChain : TyreChain
    {
        public GameObject body = null!;
        protected override GameObject LiftedBody => body;
        /// <summary>
        /// Opens the inherited WashedOff to Open, which passes it to the builder as a callback.
        /// </summary>
        public void Washed() => WashedOff();
    }

    /// <summary>
    /// The test expects several of these back: orders 25 and 15, rest height 5, the line "FILL BAR"
    /// and the BusTyre cue.
    /// </summary>
    static readonly TyreTuning Plain = new()
    {
        JackCameraX = -7f, WheelCameraX = -1.5f, JackParked = new Vector2(-8.5f, -2f), BodyUpY = 5.5f, BodyRestY = 5f,
        LiftedLine = "FILL BAR", LooseWrenchX = -1.5f, TightWrenchX = -1.5f, LooseBackOff = -0.27f, SwipeAsWrenchesLeave = true,
        OldTyreDown = new Vector2(-2f, 0f), OldTyreScale = 1.1f, OldTyreOrder = 25, NewTyreInX = -1.2f, NewTyreOn = new Vector2(-1.2f, -0.7f),
        NewTyreOrder = 15, LoweringAd = new AdCue(f => f.BusTyre, "BusTyre"), FoamInX = -3.5f, WaterInX = -4.5f,
    };

    static GameHost Open(bool adFlag)
    {
        var host = GameHost.Headless();
        // Stored before the scene loads. Only BusTyre follows the test's flag; tyreAd stays true
        // in both rows, so it cannot account for a difference.
        host.Prefs.SetString(Keys.RemoteValues, new AdsRemoteSettings { BusTyre = adFlag, tyreAd = true }.ToJson());
        host.World.Scenes.Table.Register(new SceneDefinition("PlainTyre", scene =>
        {
            SharedObjects.Add(scene);
            var m = scene.CreateObject("Chain").AddComponent<PlainChain>();
            m.tuning = Plain;
            m.mainCamera = SceneCamera.Add(scene, TyreLayout.CameraSize, Rgba.White);
            m.body = scene.CreateObject("body");
            m.body.transform.position = new Vector2(0f, Plain.BodyRestY);
            var canvas = Ui.Canvas(scene);
            var bar = ProgressBars.Add(canvas, "Bar", Ui.Top, Vector2.Zero);
            (m.tyreFill, m.tyreTick) = (bar.Fill, bar.Tick);
            m.endPanel = EndPanelBuilder.Add(canvas, () => { }).Panel;
            m.loadingPanel = LoadingPanelBuilder.Loading(canvas).gameObject;
            // Comes last because it is handed the chain with its tuning, camera, body, bar and
            // panels already set.
            TyreChainBuilder.Build(scene, m, TyreLayout.Wheel, m.Washed);
        }));
        host.LoadScene("PlainTyre");
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_choices_the_chain_plays_through_filling_its_last_step_as_the_body_comes_down(bool adFlag)
    {
        using var host = Open(adFlag);
        var m = host.Find<PlainChain>()!;
        var steps = new List<(float Fill, bool BodyDown)>();
        int? oldOrder = null, newOrder = null;
        Assert.True(host.AutoPlayer.PlayUntil(() =>
        {
            // Adds a pair when the fill changes, so BodyDown is the state at that moment: (0.8,
            // false), then (1, true).
            if (steps.Count == 0 || steps[^1].Fill != m.tyreFillAmt) steps.Add((MathF.Round(m.tyreFillAmt, 3), !m.jackMachine.activeSelf));
            // Read once the old tyre is past x = 20, well out of the way; ??= keeps the first
            // reading.
            if (m.rustTyre.transform.position.X > 20f) oldOrder ??= m.rustTyre.GetComponent<SpriteRenderer>()!.sortingOrder;
            // An order noted before or while the hand shows is dropped, so the one kept comes from
            // after the hand has last gone.
            if (m.cleanHand.activeSelf) newOrder = null;
            else if (m.cNut[0].transform.localPosition.X > 0f) newOrder ??= m.newTyre.GetComponent<SpriteRenderer>()!.sortingOrder;
            return m.endPanel.activeSelf;
        }, 200));

        // Five steps of 0.2; the fifth comes once the lowering jack has replaced the raising one.
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f }, steps.Select(s => s.Fill));
        // Only the sixth sample, at fill 1, may find the raising jack gone.
        Assert.Equal(new[] { false, false, false, false, false, true }, steps.Select(s => s.BodyDown));
        Assert.True(m.tyreTick.activeSelf);
        Assert.Equal(Plain.BodyRestY, m.body.transform.position.Y, 3);
        Assert.Equal((25, 15), (oldOrder, newOrder));
        Assert.Contains("FILL BAR", host.Log);
        // Comparing with the flag checks both ways: requested when it is on, absent when it is
        // off.
        Assert.Equal(adFlag, host.AdRequests.Contains("ShowInterstitial BusTyre"));
        Assert.DoesNotContain("ShowInterstitial " + CarTyre.AdPlacement, host.AdRequests);
    }
}
