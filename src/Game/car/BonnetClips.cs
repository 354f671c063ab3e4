namespace FixShine.Game.Car;

/// <summary>Names of the clips the bonnet scene's wrench animators carry.</summary>
public static class BonnetClips
{
    /// <summary>A wrench turning a coupling loose.</summary>
    public const string Loosen = "Loosen";
    /// <summary>A wrench turning a coupling tight.</summary>
    public const string Tighten = "Tighten";
}
