/*
 * Assembles the card under a network's object and hands its pieces to a FullScreenAdCard, which is
 * filled in here but not run. Build creates the wall, then the card with its ad face, watch bar,
 * timer and buttons, storing the parts in the component's fields as it goes. All three buttons end
 * in that component's Close. The tree is returned switched off, so it stays unseen until something
 * activates it.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Builds a network's full-screen card: a dim wall that takes every press, the card, its timer and buttons.</summary>
public static class AdCard
{
    /// <summary>
    /// Shared with the coin offer's close button, so a new value changes both and must be a sprite
    /// that the offer can list too.
    /// </summary>
    public const string CloseButton = "ui/btn_round?base=FF6B5B&shade=D9473A&light=FF9A8D";
    public const string BackButton = "ui/btn_wide";
    public const string SkipButton = "ui/btn_round?base=A9B6C0&shade=7D8A94&light=D5DEE4";
    static readonly Vector2 CardSize = new(940, 1500);
    static readonly Vector2 CornerButton = new(-40, -40);
    static readonly Rgba Wall = new(0.03f, 0.07f, 0.14f, 0.82f);
    static readonly Rgba Ink = Rgba.Hex("2E3B4E");
    static readonly Rgba TitleOutline = Rgba.Hex("00000066");

    public static FullScreenAdCard Build(GameObject network)
    {
        var root = Ui.Fill(network, "FullScreen");
        var ad = root.AddComponent<FullScreenAdCard>();
        Ui.Backdrop(root, "Wall", "ui/dim", Wall);

        var card = Ui.Node(root, "Card", Ui.Center, new Vector2(0, -10), CardSize);
        ad.card = card;
        // Face has to come first: the Place calls below lay out the art, title and tagline that it
        // returns, to suit this tall card.
        ad.face = HouseAdsBuilder.Face(card, HouseAdsBuilder.CardFrame);
        HouseAdsBuilder.Place(ad.face.art, Ui.Top, new Vector2(0, -430), new Vector2(820, 620));
        HouseAdsBuilder.Place(ad.face.title, Ui.Bottom, new Vector2(0, 560), new Vector2(860, 130), 104);
        HouseAdsBuilder.Place(ad.face.tagline, Ui.Bottom, new Vector2(0, 450), new Vector2(860, 80), 50);
        ad.note = Ui.Label(card, "Note", "", Ui.Bottom, new Vector2(0, 120), new Vector2(840, 70), 40, Ink);

        var bar = Ui.Node(card, "WatchBar", Ui.Bottom, new Vector2(0, 250), new Vector2(700, 70));
        Ui.Image(bar, "Track", "ui/progress_track", Ui.Center, Vector2.Zero, new Vector2(700, 70));
        ad.watchFill = Ui.Image(bar, "Fill", "ui/progress_fill", Ui.Center, Vector2.Zero, new Vector2(700, 70));
        ad.watchFill.filled = true;
        ad.watchBar = bar;

        // Takes the same corner and offset as the close button below, so the two overlap if both
        // are active.
        var badge = Ui.Image(card, "Countdown", SkipButton, Ui.TopRight, CornerButton, new Vector2(130, 130));
        ad.countdown = Ui.Label(badge.gameObject, "Seconds", "3", Ui.Center, new Vector2(0, 6), new Vector2(110, 90), 64, Rgba.White, TitleOutline);
        ad.countdownBadge = badge.gameObject;

        ad.close = Ui.Button(card, "Close", CloseButton, Ui.TopRight, CornerButton, new Vector2(140, 140), ad.Close, "ui/icon_close");
        ad.close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        // The early skip is a small grey cross beside the timer; it pays nothing, so the auto player leaves it.
        ad.skip = Ui.Button(card, "Skip", SkipButton, Ui.TopLeft, new Vector2(40, -40), new Vector2(110, 110), ad.Close, "ui/icon_close");
        // Sits at the card's foot over the note's strip (140 against 120 up, both centred), so the
        // two collide if shown together. It calls Close with no argument, as the cross and the
        // skip do, so the handler is not told which was pressed.
        ad.backToGame = Ui.Button(card, "BackToGame", BackButton, Ui.Bottom, new Vector2(0, 140), new Vector2(640, 150), ad.Close, "ui/icon_play", "Back to the garage", 54);
        ad.backToGame.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        root.SetActive(false);
        return ad;
    }
}
