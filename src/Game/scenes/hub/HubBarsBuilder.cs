using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>The built bars: top (coins), bottom (play and menu), and the back button.</summary>
public sealed record HubBars(RectTransform Top, RectTransform Bottom, Image Play, Button PlayButton, GameObject Menu, GameObject Back,
    GameObject Wash, Label Coins, CoinManager Wallet);

/// <summary>The hub's bars, both starting off screen; the arrival slides them in.</summary>
public static class HubBarsBuilder
{
    public const string PlayFace = "ui/btn_wide";
    public const string NextFace = "ui/btn_wide?base=FFB23E&shade=D98A1C&light=FFD27A";
    public const string MenuFace = "ui/btn_round?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    public const string BackFace = "ui/btn_round?base=8A5CF6&shade=6A3ED6&light=B294FF";
    public const string WashFace = "ui/btn_round?base=2FC4D6&shade=1897AB&light=86E5EF", WashIcon = "hubui/icon_wash";
    public static readonly string[] Sprites =
        { PlayFace, NextFace, MenuFace, BackFace, WashFace, WashIcon, "ui/icon_play", "ui/icon_menu", "ui/icon_home" };
    static readonly Vector2 TopSize = new(1080, 160), BottomSize = new(1080, 220);
    /// <summary>The wallet's space: its centre plus the coins' target lands on the counter's socket inside the bar.</summary>
    static readonly Vector2 CoinSpaceAt = new(0, -685);
    static readonly Vector2 OfferAt = new(55, -5);
    static readonly Vector2 PlayAt = new(90, 0), PlaySize = new(600, 190);
    static readonly Vector2 MenuAt = new(-360, 0), RoundSize = new(170, 170);
    static readonly Vector2 BackAt = new(120, -120), BackSize = new(150, 150);
    /// <summary>While the wash is offered it stands right of play, which moves over and narrows.</summary>
    static readonly Vector2 WashAt = new(405, 0), PlayBesideWashAt = new(15, 0), PlayBesideWashSize = new(520, 190);

    /// <summary>The play button, which reads "Next" while it wears the next face; returns it and its face image.</summary>
    public static (Button Button, Image Face) PlayButton(GameObject bar, Vector2 at, Vector2 size, Action onClick)
    {
        var play = Ui.Button(bar, "Play", PlayFace, Ui.Center, at, size, onClick, "ui/icon_play", "Play", 92);
        play.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Play;
        var face = play.gameObject.GetComponent<Image>()!;
        var caption = play.gameObject.AddComponent<FaceCaption>();
        (caption.face, caption.label, caption.altFace) = (face, play.gameObject.FindChild("Label")!.GetComponent<Label>()!, NextFace);
        (caption.text, caption.altText) = ("Play", "Next");
        return (play, face);
    }

    /// <summary>The coin bar off the top of the screen and the space its counter sits in (the decoration replay's bar looks the same).</summary>
    public static (RectTransform Bar, GameObject CoinSpace) CoinBar(GameObject canvas)
    {
        var top = Ui.Node(canvas, "TopBar", Ui.Top, new Vector2(0, CarManager.TopBarAway), TopSize).GetComponent<RectTransform>()!;
        return (top, Ui.Node(top.gameObject, "CoinSpace", Ui.Center, CoinSpaceAt, new Vector2(10, 10)));
    }

    /// <summary>The round back button home, at the top left.</summary>
    public static Button BackButton(GameObject canvas, Action onBack) =>
        Ui.Button(canvas, "Back", BackFace, Ui.TopLeft, BackAt, BackSize, onBack, "ui/icon_home");

    public static HubBars Build(GameObject canvas, CarManager hub)
    {
        var (top, coinSpace) = CoinBar(canvas);
        var counter = CoinCounterBuilder.Counter(coinSpace);
        var wallet = CoinCounterBuilder.Wallet(coinSpace, top.gameObject.AddChild("Wallet"), counter);
        CoinOfferPanelBuilder.OfferButton(top.gameObject, wallet, Ui.Center, OfferAt);

        var bottom = Ui.Node(canvas, "BottomBar", Ui.Bottom, new Vector2(0, CarManager.BottomBarAway), BottomSize).GetComponent<RectTransform>()!;
        var (play, face) = PlayButton(bottom.gameObject, PlayAt, PlaySize, hub.PlayNext);
        var menu = Ui.Button(bottom.gameObject, "Menu", MenuFace, Ui.Center, MenuAt, RoundSize, hub.MenuOpen, "ui/icon_menu").gameObject;
        var wash = Ui.Button(bottom.gameObject, "Wash", WashFace, Ui.Center, WashAt, RoundSize, hub.WashPress, WashIcon).gameObject;
        var room = wash.AddComponent<RoomInRow>();
        (room.neighbour, room.asideAt, room.asideSize) = (play.gameObject.GetComponent<RectTransform>()!, PlayBesideWashAt, PlayBesideWashSize);
        wash.SetActive(false);

        var back = BackButton(canvas, hub.BackLoading).gameObject;
        back.SetActive(false);
        return new HubBars(top, bottom, face, play, menu, back, wash, counter, wallet);
    }
}
