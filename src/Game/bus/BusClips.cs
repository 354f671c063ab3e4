namespace FixShine.Game.Bus;

/// <summary>Names of the clips the bus front's and the bus back's animators carry.</summary>
public static class BusClips
{
    /// <summary>The hammer winding up and striking once: the same swing as the door's.</summary>
    public const string Strike = Car.DoorClips.HammerStrike;
    /// <summary>A hammer working along a row of spots, one strike each.</summary>
    public const string Hammering = "Hammering";
    /// <summary>A dent popping out.</summary>
    public const string Pop = "Pop";
    /// <summary>The pliers cutting the wire ties.</summary>
    public const string Cut = "Cut";
    /// <summary>The headlight being fixed.</summary>
    public const string Fix = "Fix";
}
