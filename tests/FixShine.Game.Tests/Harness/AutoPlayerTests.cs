/*
 * Tests which gestures the auto player chooses and which it leaves alone. Apart from the main menu
 * test, each one registers a small "Fixture" scene whose builder fills captured variables, so
 * these can be used only after LoadScene has run it. PlayUntil then plays until its condition
 * holds or the given seconds run out, and the cases where nothing should happen rely on that time
 * running out.
 */
using System.Numerics;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Testing.AutoPlay;

namespace FixShine.Game.Tests.Harness;

public class AutoPlayerTests
{
    /// <summary>
    /// A hint that the test steers: it shows from the start, so when no tap comes the reason is its
    /// target and not its visibility.
    /// </summary>
    sealed class FixedHint : FixShine.Engine.Core.Behaviour, IAutoPlayHint
    {
        public bool IsShowing { get; set; } = true;
        public Vector2 WorldTarget { get; set; }
    }

    /// <summary>
    /// Counts the presses that reach its object, which shows that a tap landed and was not merely
    /// attempted.
    /// </summary>
    sealed class TapCounter : FixShine.Engine.Core.Behaviour
    {
        public int Downs;
        protected override void OnPointerDown() => Downs++;
    }

    [Fact]
    public void Closes_an_open_panel_before_pressing_play()
    {
        using var host = GameHost.Headless();
        host.LoadScene(Scenes.MainMenu);
        host.Step(2);
        host.Find<MainMenu>()!.SettingOn();
        Assert.True(host.AutoPlayer.PlayUntil(() => !host.Find("Canvas/SettingsPanel")!.activeSelf, 3));
        Assert.True(host.AutoPlayer.PlayUntil(() => host.SoundsPlayed.Count(c => c == Clips.Click) >= 3, 3));
    }

    [Fact]
    public void Rubs_a_live_surface_clean_and_leaves_a_switched_off_one_alone()
    {
        using var host = GameHost.Headless();
        ScratchSurface? live = null, off = null;
        host.World.Scenes.Table.Register(new SceneDefinition("Fixture", scene =>
        {
            SceneCamera.Add(scene, 5, FixShine.Engine.Core.Rgba.White);
            // Builds a card of 2 by 2 units. The two centres are 2.4 apart, which leaves a gap of
            // 0.4 between the live card and the one that is off.
            ScratchSurface Card(string name, float x, bool input)
            {
                var go = scene.CreateObject(name);
                go.transform.position = new Vector2(x, 0);
                var card = go.AddComponent<ScratchCard>();
                card.size = new Vector2(2, 2);
                card.maskWidth = card.maskHeight = 64;
                var surface = go.AddComponent<ScratchSurface>();
                surface.card = card;
                // The card and its surface refer to each other, so both links are set by hand.
                card.surface = surface;
                surface.inputEnabled = input;
                return surface;
            }
            live = Card("Live", -1.2f, true);
            off = Card("Off", 1.2f, false);
        }));
        host.LoadScene("Fixture");
        Assert.True(host.AutoPlayer.PlayUntil(() => live!.Progress >= 0.99f, 20));
        // Exactly 0: not even a stray stroke from the neighbouring card may have touched this one.
        Assert.Equal(0f, off!.Progress);
    }

    [Fact]
    public void Taps_where_a_shown_hint_points_only_when_a_collider_waits_there()
    {
        using var host = GameHost.Headless();
        FixedHint? hint = null;
        TapCounter? target = null;
        host.World.Scenes.Table.Register(new SceneDefinition("Fixture", scene =>
        {
            SceneCamera.Add(scene, 5, FixShine.Engine.Core.Rgba.White);
            var t = scene.CreateObject("Target");
            t.transform.position = new Vector2(1, 1);
            t.AddComponent<CircleCollider2D>().radius = 0.5f;
            target = t.AddComponent<TapCounter>();
            hint = scene.CreateObject("Hint").AddComponent<FixedHint>();
            // Far from the target, whose circle reaches only 0.5 around (1, 1), so the hint shows
            // with nothing under it.
            hint.WorldTarget = new Vector2(-2, -2);
        }));
        host.LoadScene("Fixture");
        // The condition is never true, so this plays the full second and gives the auto player
        // time to make a wrong tap.
        host.AutoPlayer.PlayUntil(() => false, 1);
        Assert.Equal(0, target!.Downs);
        // The same hint now points at the collider, so its place is the only thing that has
        // changed between no tap and a tap.
        hint!.WorldTarget = new Vector2(1, 1);
        Assert.True(host.AutoPlayer.PlayUntil(() => target.Downs > 0, 1));
    }

    /// <summary>
    /// A panel with an image stops the press, while a label in the same place lets it through to
    /// the button.
    /// </summary>
    public static TheoryData<string, bool> ButtonCases() => new()
    {
        // what stands in the way of the Play button => pressed
        { "nothing", true },
        { "a panel above it", false },
        { "a label above it", true },
        { "parked off screen", false },
        { "not interactable", false },
        { "hidden", false },
        { "no player action", false },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void Presses_an_action_button_only_when_a_press_at_its_centre_would_reach_it(string obstacle, bool pressed)
    {
        using var host = GameHost.Headless();
        var clicks = 0;
        host.World.Scenes.Table.Register(new SceneDefinition("Fixture", scene =>
        {
            SceneCamera.Add(scene, 5, FixShine.Engine.Core.Rgba.White);
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            // The reference screen is 1080 wide, so x = 540 is the middle and x = 3000 is far
            // outside.
            var play = Element(canvas, "Play", obstacle == "parked off screen" ? new Vector2(3000, 500) : new Vector2(540, 500));
            play.AddComponent<Image>();
            var button = play.AddComponent<Button>();
            button.onClick.AddListener(() => clicks++);
            button.interactable = obstacle != "not interactable";
            if (obstacle != "no player action") play.AddComponent<PlayerAction>().kind = PlayerActionKind.Play;
            if (obstacle == "hidden") play.SetActive(false);
            // Added after the button with the same place and size, so it lies on top and covers
            // the button completely.
            if (obstacle == "a panel above it") Element(canvas, "Panel", new Vector2(540, 500)).AddComponent<Image>();
            if (obstacle == "a label above it") Element(canvas, "Caption", new Vector2(540, 500)).AddComponent<Label>().text = "Play";
        }));
        host.LoadScene("Fixture");
        // Stops at the first click; in the cases where no press is due it runs for the whole
        // second.
        host.AutoPlayer.PlayUntil(() => clicks > 0, 1);
        Assert.Equal(pressed, clicks > 0);
        // A button it cannot reach is not even tried.
        Assert.Equal(pressed, host.AutoPlayer.Gestures > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_play_buttons_the_one_a_press_reaches_is_pressed(bool firstCovered)
    {
        using var host = GameHost.Headless();
        var pressed = new List<string>();
        host.World.Scenes.Table.Register(new SceneDefinition("Fixture", scene =>
        {
            SceneCamera.Add(scene, 5, FixShine.Engine.Core.Rgba.White);
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            foreach (var (name, at) in new[] { ("First", new Vector2(540, 500)), ("Second", new Vector2(540, 1200)) })
            {
                var play = Element(canvas, name, at);
                play.AddComponent<Image>();
                // The loop variable is new on each pass, so each listener adds its own button's
                // name.
                play.AddComponent<Button>().onClick.AddListener(() => pressed.Add(name));
                play.AddComponent<PlayerAction>().kind = PlayerActionKind.Play;
            }
            // Covers one button only: the two centres are 700 apart and each element is 150 high,
            // so the other stays clear.
            Element(canvas, "Panel", firstCovered ? new Vector2(540, 500) : new Vector2(540, 1200)).AddComponent<Image>();
        }));
        host.LoadScene("Fixture");
        Assert.True(host.AutoPlayer.PlayUntil(() => pressed.Count > 0, 1));
        Assert.Equal(firstCovered ? "Second" : "First", pressed[0]);
    }

    /// <summary>
    /// Adds a 300 by 150 box under the canvas. With both anchors at zero, the position counts in
    /// pixels from the canvas corner and not from its middle. Elements added later are drawn over
    /// earlier ones, which the covering panels depend on.
    /// </summary>
    static FixShine.Engine.Core.GameObject Element(FixShine.Engine.Core.GameObject canvas, string name, Vector2 at)
    {
        var o = canvas.AddChild(name);
        var rt = o.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = at;
        rt.sizeDelta = new Vector2(300, 150);
        return o;
    }
}
