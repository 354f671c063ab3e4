namespace FixShine.Game.Car;

/// <summary>A tyre design: its tyre face and the rim face drawn over it.</summary>
public sealed record TyreDesign(string Tyre, string Rim);

/// <summary>
/// What the tyre and bumper choices look like on the hub car. The tyre scene's design bar and the
/// bumper scene's choice bar list their options in this order, so "Ct1" and "CB1" (choice + 1)
/// index these lists with their unused entry 0 in front.
/// </summary>
public static class CarChoices
{
    /// <summary>Tyre designs by choice: sporty, off-road, classic whitewall.</summary>
    public static readonly IReadOnlyList<TyreDesign> TyreDesigns = new[]
    {
        new TyreDesign("car/tyre_1", "car/rim_1"),
        new TyreDesign("car/tyre_2", "car/rim_3"),
        new TyreDesign("car/tyre_3", "car/rim_4"),
    };

    /// <summary>Bumpers by choice: sporty, chrome, classic.</summary>
    public static readonly IReadOnlyList<string> Bumpers = new[] { "car/bumper_1", "car/bumper_2", "car/bumper_3" };
}
