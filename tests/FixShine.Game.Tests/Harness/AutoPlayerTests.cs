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
    sealed class FixedHint : FixShine.Engine.Core.Behaviour, IAutoPlayHint
    {
        public bool IsShowing { get; set; } = true;
        public Vector2 WorldTarget { get; set; }
    }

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
            ScratchSurface Card(string name, float x, bool input)
            {
                var go = scene.CreateObject(name);
                go.transform.position = new Vector2(x, 0);
                var card = go.AddComponent<ScratchCard>();
                card.size = new Vector2(2, 2);
                card.maskWidth = card.maskHeight = 64;
                var surface = go.AddComponent<ScratchSurface>();
                surface.card = card;
                card.surface = surface;
                surface.inputEnabled = input;
                return surface;
            }
            live = Card("Live", -1.2f, true);
            off = Card("Off", 1.2f, false);
        }));
        host.LoadScene("Fixture");
        Assert.True(host.AutoPlayer.PlayUntil(() => live!.Progress >= 0.99f, 20));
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
            hint.WorldTarget = new Vector2(-2, -2);
        }));
        host.LoadScene("Fixture");
        host.AutoPlayer.PlayUntil(() => false, 1);
        Assert.Equal(0, target!.Downs);
        hint!.WorldTarget = new Vector2(1, 1);
        Assert.True(host.AutoPlayer.PlayUntil(() => target.Downs > 0, 1));
    }
}
