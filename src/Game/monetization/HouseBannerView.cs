using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.Monetization;

/// <summary>
/// A drawn banner strip, collapsible banner or rectangle ad. The collapsible one opens tall and
/// folds into a strip when its chevron is pressed, as such banners do.
/// </summary>
public sealed class HouseBannerView : Behaviour
{
    /// <summary>Reference-pixel sizes, a phone's 50 dp strip and 300 x 250 dp rectangle at 3x.</summary>
    public static readonly Vector2 StripSize = new(1080, 170);
    public static readonly Vector2 ExpandedSize = new(1080, 380);
    public static readonly Vector2 RectangleSize = new(720, 600);
    /// <summary>Rectangles keep clear of the banner strip below them.</summary>
    public static readonly Vector2 RectangleMargin = new(40, 400);

    public AdFormat format;
    public AdFace face = null!;
    /// <summary>Collapsible only: the folded strip, shown instead of the tall face once collapsed.</summary>
    public AdFace? collapsedFace;
    public GameObject? expandedGroup;
    public GameObject? collapsedGroup;

    AdPosition _position = AdPosition.Bottom;
    BannerWidth _width = BannerWidth.Full;
    bool _collapsed;

    public bool IsCollapsed => _collapsed;

    /// <summary>Where the view sits; strips follow the banner width, rectangles keep their size.</summary>
    public void Place(AdPosition position, BannerWidth width)
    {
        _position = position;
        _width = width;
        Layout();
    }

    /// <summary>A new ad: its creative, and an open (tall) collapsible.</summary>
    public void Present(HouseAdCreative creative)
    {
        face.Show(creative);
        collapsedFace?.Show(creative);
        _collapsed = false;
        Layout();
    }

    /// <summary>The chevron of the collapsible banner.</summary>
    public void Collapse()
    {
        _collapsed = true;
        Layout();
    }

    /// <summary>Rectangles only: moves to the middle of the free space on screen; false when there is none.</summary>
    public bool StandInFreeSpace()
    {
        var root = gameObject;
        while (root.Parent != null) root = root.Parent;
        if (AdFreeSpace.Find(World, root.GetComponent<Canvas>()?.sortOrder ?? 0, RectangleSize) is not { } centre) return false;
        var rt = gameObject.GetComponent<RectTransform>()!;
        rt.Anchor(Vector2.Zero);
        rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = RectangleSize;
        rt.anchoredPosition = centre;
        return true;
    }

    void Layout()
    {
        var rt = gameObject.GetComponent<RectTransform>()!;
        var halfWidth = _width == BannerWidth.Half ? 0.5f : 1f;
        var size = format switch
        {
            AdFormat.Rectangle => RectangleSize,
            AdFormat.CollapsibleBanner when !_collapsed => ExpandedSize with { X = ExpandedSize.X * halfWidth },
            _ => StripSize with { X = StripSize.X * halfWidth },
        };
        AdLayout.Place(rt, _position, size, format == AdFormat.Rectangle ? RectangleMargin : Vector2.Zero);
        expandedGroup?.SetActive(!_collapsed);
        collapsedGroup?.SetActive(_collapsed);
    }
}
