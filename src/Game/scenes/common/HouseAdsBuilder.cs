/*
 * Builds two house ad networks side by side on one canvas and hands them to the ads façade. Add
 * creates each network's host object, fills its banner and card slots, and assigns both networks
 * to the façade as its last step. The banner views share one path: View makes a hidden object
 * anchored at the bottom, Face gives it a frame, art, labels and badge at placeholder sizes, and
 * Place moves the art and labels to the layout of that format. Art and text stay empty here,
 * because a creative supplies them later.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Builds the two house ad networks on the façade's canvas: their banner views and full-screen cards.</summary>
public static class HouseAdsBuilder
{
    /// <summary>Above every scene canvas, so a full-screen ad covers everything.</summary>
    public const int CanvasOrder = 1000;
    static readonly Rgba TitleOutline = Rgba.Hex("00000066");
    static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>The frames a creative colours (<see cref="HouseAdCreative.Frame"/>): the banners' and the full-screen card's.</summary>
    static readonly string[] ViewFrames = { "ads/banner_strip", "ads/collapsible", "ads/rect" };
    /// <summary>
    /// Kept out of ViewFrames because creatives that promise a reward get this frame alone in
    /// Sprites.
    /// </summary>
    public const string CardFrame = "ads/card";

    /// <summary>
    /// The sprites the ads draw, for the scene preparers: each frame in the colours of every creative
    /// it may carry (never plain; a banner never carries one that speaks of a reward).
    /// </summary>
    public static readonly string[] Sprites = HouseAdCreatives.All
        .SelectMany(c => (c.PromisesReward ? Array.Empty<string>() : ViewFrames).Append(CardFrame).Select(c.Frame).Append(c.Art))
        .Concat(new[]
        {
            "ads/badge", "ads/chevron", "ui/dim", "ui/icon_close", "ui/progress_track", "ui/progress_fill", AdCard.CloseButton,
            AdCard.BackButton, AdCard.SkipButton, "ui/icon_play",
        }).ToArray();

    /// <summary>
    /// Each call adds another pair of networks and replaces the façade's references, so call it
    /// once per façade.
    /// </summary>
    public static void Add(GameObject canvas, AdsManager facade)
    {
        var primary = Network(canvas, "PrimaryNetwork", 1, AdFormat.Banner, AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen);
        primary.banner = Strip(primary.gameObject, "Banner", AdFormat.Banner);
        // The formats listed here and the views assigned below must stay in step: this network
        // lists the collapsible and the rectangle and gets a view for both, while the primary
        // lists neither and has only a strip.
        var secondary = Network(canvas, "SecondaryNetwork", 0,
            AdFormat.Banner, AdFormat.CollapsibleBanner, AdFormat.Rectangle, AdFormat.Interstitial, AdFormat.Rewarded);
        secondary.banner = Strip(secondary.gameObject, "Banner", AdFormat.Banner);
        secondary.collapsible = Collapsible(secondary.gameObject);
        secondary.rectangle = Rectangle(secondary.gameObject);
        // Cards last, so they draw over every banner of either network.
        primary.card = AdCard.Build(primary.gameObject);
        secondary.card = AdCard.Build(secondary.gameObject);
        facade.PrimaryNetwork = primary;
        facade.SecondaryNetwork = secondary;
    }

    /// <summary>
    /// The name serves as both the object's name and the network's own name.
    /// </summary>
    static HouseAdNetwork Network(GameObject canvas, string name, int firstCreative, params AdFormat[] formats)
    {
        var network = Ui.Fill(canvas, name).AddComponent<HouseAdNetwork>();
        network.networkName = name;
        network.formats = formats;
        network.firstCreative = firstCreative;
        return network;
    }

    /// <summary>
    /// Every format starts at strip size and hidden, so the faces added afterwards stay unseen
    /// until the view is activated.
    /// </summary>
    static HouseBannerView View(GameObject parent, string name, AdFormat format)
    {
        var go = Ui.Node(parent, name, Ui.Bottom, Vector2.Zero, HouseBannerView.StripSize);
        var view = go.AddComponent<HouseBannerView>();
        view.format = format;
        go.SetActive(false);
        return view;
    }

    static HouseBannerView Strip(GameObject parent, string name, AdFormat format)
    {
        var view = View(parent, name, format);
        view.face = StripFace(view.gameObject);
        return view;
    }

    /// <summary>A 170 px strip: art on the left, title and tagline beside it, the "Ad" badge in the corner.</summary>
    static AdFace StripFace(GameObject parent)
    {
        // Offsets run from the left edge's middle. Measured from their centres, the art spans 35
        // to 185 and the text 210 to 910, a gap of 25.
        var face = Face(Ui.Fill(parent, "Strip"), "ads/banner_strip");
        Place(face.art, Left, new Vector2(110, 0), new Vector2(150, 150));
        Place(face.title, Left, new Vector2(560, 26), new Vector2(700, 70), 58, TextAlign.Left);
        Place(face.tagline, Left, new Vector2(560, -36), new Vector2(700, 50), 36, TextAlign.Left);
        return face;
    }

    /// <summary>
    /// One view with two sibling groups: a tall face with a chevron, and an ordinary strip face for
    /// the folded state. The view needs both groups and both faces.
    /// </summary>
    static HouseBannerView Collapsible(GameObject parent)
    {
        var view = View(parent, "Collapsible", AdFormat.CollapsibleBanner);
        var open = Ui.Fill(view.gameObject, "Expanded");
        view.face = Face(open, "ads/collapsible");
        Place(view.face.art, Left, new Vector2(200, -10), new Vector2(300, 300));
        Place(view.face.title, Left, new Vector2(690, 50), new Vector2(680, 90), 76, TextAlign.Left);
        Place(view.face.tagline, Left, new Vector2(690, -40), new Vector2(680, 60), 42, TextAlign.Left);
        // The chevron sits inside the expanded group, so it goes away together with that group.
        var chevron = Ui.Button(open, "Collapse", "ads/chevron", Ui.TopRight, new Vector2(-90, -2), new Vector2(140, 76), view.Collapse);
        chevron.pressDepth = 4f;
        var folded = Ui.Fill(view.gameObject, "Collapsed");
        view.collapsedFace = StripFace(folded);
        view.expandedGroup = open;
        view.collapsedGroup = folded;
        return view;
    }

    static HouseBannerView Rectangle(GameObject parent)
    {
        var view = View(parent, "Rectangle", AdFormat.Rectangle);
        view.face = Face(Ui.Fill(view.gameObject, "Face"), "ads/rect");
        // Art hangs from the top and text stands on the bottom. Measured from their centres, the
        // title covers 135 to 215 and the tagline 80 to 130, so they clear each other by 5.
        Place(view.face.art, Ui.Top, new Vector2(0, -200), new Vector2(420, 300));
        Place(view.face.title, Ui.Bottom, new Vector2(0, 175), new Vector2(640, 80), 64, TextAlign.Center);
        Place(view.face.tagline, Ui.Bottom, new Vector2(0, 105), new Vector2(640, 50), 36, TextAlign.Center);
        return view;
    }

    /// <summary>Frame, art, two labels and the "Ad" badge; the caller places the art and labels.</summary>
    internal static AdFace Face(GameObject group, string frameSprite)
    {
        // The frame image goes on the group itself and takes raycasts, so a press anywhere on the
        // face lands on the ad.
        var frame = group.AddComponent<Image>();
        frame.raycastTarget = true;
        // Only the frame's base name is stored; the image gets no sprite here, since each creative
        // has its own coloured variant of the frame.
        var face = new AdFace
        {
            frame = frame,
            frameSprite = frameSprite,
            art = Ui.Image(group, "Art", null, Ui.Center, Vector2.Zero, new Vector2(100, 100)),
            title = Ui.Label(group, "Title", "", Ui.Center, Vector2.Zero, new Vector2(100, 100), 60, Rgba.White, TitleOutline),
            tagline = Ui.Label(group, "Tagline", "", Ui.Center, Vector2.Zero, new Vector2(100, 100), 40, Rgba.White, TitleOutline),
        };
        // Fits art of differing proportions into its box without stretching it.
        face.art.preserveAspect = true;
        var badge = Ui.Image(group, "AdBadge", "ads/badge", Ui.TopLeft, new Vector2(50, -26), new Vector2(76, 40));
        Ui.Label(badge.gameObject, "Text", "Ad", Ui.Center, new Vector2(0, 1), new Vector2(76, 40), 28, Rgba.Hex("5B4A12"));
        return face;
    }

    /// <summary>
    /// Sets the anchor first, as the position is measured from it. Size and alignment of text apply
    /// to labels only, and a label placed without a font size ends up at 0, so always pass one.
    /// </summary>
    internal static void Place(Graphic g, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 0, TextAlign align = TextAlign.Center)
    {
        g.rectTransform.Anchor(anchor);
        g.rectTransform.anchoredPosition = position;
        g.rectTransform.sizeDelta = size;
        if (g is Label label) { label.fontSize = fontSize; label.alignment = align; }
    }
}
