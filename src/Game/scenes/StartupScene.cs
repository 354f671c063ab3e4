/*
 * Builds the opening screen on one canvas that carries the StartupScreen component. Build puts
 * down the backdrop, title, loading bar and privacy panel, and stores the bar, its group and the
 * panel in that component's fields. PrivacyPanel fills its card from the Keeps table through
 * KeepRow, and its Accept button calls back into the same StartupScreen.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The first scene of a run: the title over the garage, the privacy panel, the loading bar.</summary>
public static class StartupScene
{
    const string AcceptFace = "ui/btn_wide";
    /// <summary>
    /// The AcceptFace sprite with other colours, written into the name itself. The sprite list and
    /// the button must use the identical string, which sharing this constant ensures.
    /// </summary>
    const string PolicyFace = "ui/btn_wide?base=8A5CF6&shade=6A3ED6&light=B294FF";
    const string RowBadge = "ui/btn_round?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    static readonly Vector2 TitlePos = new(0, -400);
    static readonly Vector2 BarPos = new(0, 900);
    static readonly Vector2 PanelPos = new(0, -230);
    static readonly Vector2 PanelSize = new(900, 1100);
    static readonly Vector2 WideSize = new(640, 150);
    static readonly Rgba Sky = Rgba.Hex("7EC8F2");
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.5f);
    static readonly Rgba Ink = Rgba.Hex("2E3B4E");
    static readonly Rgba Heading = Rgba.Hex("2E6FA8");

    /// <summary>What the game keeps, one row each: icon, then two short lines.</summary>
    static readonly (string Icon, string First, string Second)[] Keeps =
    {
        ("ui/icon_folder", "Saves and settings stay", "in the game's data folder"),
        ("ui/icon_chart", "Play statistics are written", "to a local file, never sent"),
        ("ui/icon_megaphone", "Only the garage's own ads:", "no trackers, no accounts"),
    };

    public static SceneDefinition Definition => new(Scenes.Startup, Build, new[]
    {
        "bg/loading", TitleArt.Badge, "ui/panel", "ui/dim", "ui/icon_shield", AcceptFace, PolicyFace, RowBadge,
        "ui/icon_play", "ui/icon_folder", "ui/icon_chart", "ui/icon_megaphone",
    }.Concat(LoadingPanelBuilder.Sprites).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, 5f, Sky);
        var canvas = Ui.Canvas(scene);
        // Added before the privacy panel, whose Accept button needs this component's method as its
        // handler.
        var screen = canvas.AddComponent<StartupScreen>();
        Ui.Backdrop(canvas, "Backdrop", "bg/loading", raycast: false);
        TitleArt.Add(canvas, Ui.Top, TitlePos);

        var loading = Ui.Fill(canvas, "Loading");
        screen.fillBar = LoadingPanelBuilder.Bar(loading, BarPos);
        screen.loadingGroup = loading;

        screen.privacyPanel = PrivacyPanel(canvas, screen);
        // Built in full and then switched off, while the loading group stays active.
        screen.privacyPanel.SetActive(false);
    }

    static GameObject PrivacyPanel(GameObject canvas, StartupScreen screen)
    {
        var panel = Ui.Fill(canvas, "PrivacyPanel");
        Ui.Backdrop(panel, "Wall", "ui/dim", DimWall);
        var card = Ui.Image(panel, "Tray", "ui/panel", Ui.Center, PanelPos, PanelSize, raycast: true).gameObject;
        Ui.Label(card, "Heading", "Your privacy", Ui.Top, new Vector2(0, -95), new Vector2(700, 110), 84, Rgba.White, Heading);
        for (int i = 0; i < Keeps.Length; i++) KeepRow(card, i);

        var accept = Ui.Button(card, "Accept", AcceptFace, Ui.Bottom, new Vector2(0, 340), WideSize, screen.Accept, "ui/icon_play", "Accept", 72);
        accept.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Continue;
        var visit = card.AddComponent<PrivacyPolicyBtn>();
        // Both wide buttons are 150 tall and their offsets differ by 170, which leaves 20 units
        // between them.
        Ui.Button(card, "Policy", PolicyFace, Ui.Bottom, new Vector2(0, 170), WideSize, visit.VisitWebsite, "ui/icon_shield", "Privacy policy", 58);
        card.AddComponent<PopIn>();
        return panel;
    }

    static void KeepRow(GameObject card, int i)
    {
        var (icon, first, second) = Keeps[i];
        // Rows step down by 148, giving -298, -446 and -594 for the three entries. Row boxes are
        // 160 tall and overlap by 12, but the 140 badges stay 8 apart. A fourth entry would land
        // at -742, so check it against the buttons at the card's bottom.
        var row = Ui.Node(card, $"Keep{i}", Ui.Top, new Vector2(0, -298 - i * 148), new Vector2(780, 160));
        var badge = Ui.Image(row, "Badge", RowBadge, Ui.Center, new Vector2(-300, 0), new Vector2(140, 140));
        Ui.Image(badge.gameObject, "Icon", icon, Ui.Center, new Vector2(0, 6), new Vector2(80, 80));
        // The two lines sit 30 above and below the row's centre and are 60 tall, so they meet
        // without overlapping. Their left edge, 80 - 290 = -210, clears the badge's right edge at
        // -230.
        Ui.Label(row, "First", first, Ui.Center, new Vector2(80, 30), new Vector2(580, 60), 44, Ink).alignment = TextAlign.Left;
        Ui.Label(row, "Second", second, Ui.Center, new Vector2(80, -30), new Vector2(580, 60), 44, Ink.WithAlpha(0.75f)).alignment = TextAlign.Left;
    }
}
