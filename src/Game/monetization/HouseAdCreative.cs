namespace FixShine.Game.Monetization;

/// <summary>One house ad: what it promotes, its art and the accent colours of its frame.</summary>
/// <param name="PromisesReward">It speaks of a reward, so only a rewarded card, which pays, may carry it.</param>
public sealed record HouseAdCreative(string Title, string Tagline, string Art, string Base, string Shade, string Light,
    bool PromisesReward = false)
{
    /// <summary>A frame sprite id in this creative's colours, e.g. "ads/banner_strip?base=...".</summary>
    public string Frame(string sprite) => $"{sprite}?base={Base}&shade={Shade}&light={Light}";
}

/// <summary>The house ads: the game's two garages and its coin offer.</summary>
public static class HouseAdCreatives
{
    public static readonly HouseAdCreative CarGarage =
        new("Car Garage", "Wash, fix and shine a car!", "ads/art_car", "FF6B5B", "D9473A", "FF9A8D");
    public static readonly HouseAdCreative BusGarage =
        new("Bus Garage", "Eight bus jobs are waiting!", "ads/art_bus", "8A5CF6", "6A3ED6", "B294FF");
    public static readonly HouseAdCreative CoinOffer =
        new("Free Coins", "Watch a video, get 100 coins!", "ads/art_coins", "FFB23E", "D98A1C", "FFD27A", PromisesReward: true);

    public static readonly IReadOnlyList<HouseAdCreative> All = new[] { CarGarage, BusGarage, CoinOffer };
}
