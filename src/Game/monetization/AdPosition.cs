namespace FixShine.Game.Monetization;

/// <summary>Where a banner or rectangle ad sits on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>Banner width: the whole screen or half of it.</summary>
public enum BannerWidth { Full, Half }

/// <summary>The ad kinds a network may serve.</summary>
public enum AdFormat { Banner, CollapsibleBanner, Rectangle, Interstitial, Rewarded, AppOpen }
