/*
 * Builds the coin offer and the button that opens it, with the wallet as the link between them.
 * Panel stores the finished panel in the wallet; OfferButton sends its press to the wallet's
 * OpenPanel. Inside the panel, the watch button calls the rewarded adapter, whose completion event
 * calls the wallet's AddCoinReward, while the cross calls the wallet's ClosePanel. Use the same
 * wallet for both methods, and build the panel before the button can be pressed.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>The coin offer: watch a rewarded ad for 100 coins. Its reward goes through the rewarded adapter.</summary>
public static class CoinOfferPanelBuilder
{
    public const string Placement = "Coins";
    /// <summary>
    /// The sprite names declared further down can be used here because they are constants; as
    /// static readonly fields they would still be null when this array is filled.
    /// </summary>
    public static readonly string[] Sprites =
        { OfferPanel, "ui/dim", "ads/art_coins", "ui/btn_wide", "ui/icon_play", "ui/icon_close", AdCard.CloseButton, OfferFace, TagFace };
    const string OfferPanel = "ui/panel_small?base=FFB23E&shade=D98A1C";
    const string OfferFace = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    const string TagFace = "ui/btn_pill_small?base=3DC47E&shade=2A9A5E&light=6FE0A3";
    static readonly Vector2 TagSize = new(130, 56);
    static readonly Rgba TagOutline = Rgba.Hex("1E7A4A");
    static readonly Vector2 PanelSize = new(900, 700);
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.55f);
    static readonly Rgba Gold = Rgba.Hex("FFB23E");
    static readonly Rgba GoldOutline = Rgba.Hex("A8600F");

    /// <summary>The hidden panel, bound to the wallet as its <c>coinPanel</c>.</summary>
    public static RewardedAdAdapter Panel(GameObject canvas, CoinManager wallet)
    {
        var wall = Ui.Backdrop(canvas, "CoinOfferWall", "ui/dim", DimWall);
        var panel = Ui.Image(canvas, "CoinOffer", OfferPanel, Ui.Center, new Vector2(0, 40), PanelSize, raycast: true).gameObject;
        // The wall is the panel's sibling, not its child, so hiding the panel does not hide it by
        // itself; PanelHandling is given the reference.
        panel.AddComponent<PanelHandling>().wall = wall.gameObject;
        Ui.Label(panel, "Heading", "Free Coins", Ui.Top, new Vector2(0, -100), new Vector2(700, 110), 84, Rgba.White, GoldOutline);
        Ui.Image(panel, "Art", "ads/art_coins", Ui.Center, new Vector2(-170, 10), new Vector2(330, 250)).preserveAspect = true;
        // Only a caption: the amount paid is decided in the wallet's AddCoinReward, which gets no
        // number from here, so change the two together.
        Ui.Label(panel, "Amount", "+100", Ui.Center, new Vector2(170, 40), new Vector2(360, 130), 110, Gold, GoldOutline);
        Ui.Label(panel, "Hint", "Watch a short video", Ui.Center, new Vector2(170, -50), new Vector2(380, 60), 38, Rgba.Hex("2E3B4E"));

        var adapter = panel.AddComponent<RewardedAdAdapter>();
        adapter.PlacementName = Placement;
        adapter.OnRewardComplete.AddListener(wallet.AddCoinReward);
        var watch = Ui.Button(panel, "Watch", "ui/btn_wide", Ui.Bottom, new Vector2(0, 130), new Vector2(520, 168), adapter.CallRewardedAd, "ui/icon_play", "Watch", 74);
        var state = watch.gameObject.AddComponent<RewardedButtonState>();
        state.button = watch;
        // Takes the Image on the button's own object; the lookup relies on Ui.Button having put
        // one there.
        state.face = watch.gameObject.GetComponent<Engine.Ui.Image>()!;

        var close = Ui.Button(panel, "Close", AdCard.CloseButton, Ui.TopRight, new Vector2(-40, -40), new Vector2(140, 140), wallet.ClosePanel, "ui/icon_close");
        close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        wallet.coinPanel = panel;
        // Wall and panel are switched off separately, and only after the wiring above is complete.
        wall.gameObject.SetActive(false);
        panel.SetActive(false);
        return adapter;
    }

    /// <summary>The round coin button that opens the offer, with a "Free" tag across its foot so it says what it is.</summary>
    public static void OfferButton(GameObject parent, CoinManager wallet, Vector2 anchor, Vector2 position)
    {
        var button = Ui.Button(parent, "CoinOfferButton", OfferFace, anchor, position, new Vector2(150, 150), wallet.OpenPanel, "ui/coin");
        // A child of the button, so it moves and hides with it; the -6 lets it hang slightly below
        // the button's lower edge.
        var tag = Ui.Image(button.gameObject, "Tag", TagFace, Ui.Bottom, new Vector2(0, -6), TagSize);
        Ui.Label(tag.gameObject, "Text", "Free", Ui.Center, new Vector2(0, 3), TagSize, 36, Rgba.White, TagOutline);
    }
}
