namespace FixShine.Game.Car;

/// <summary>Names of the clips the door scene's animators carry.</summary>
public static class DoorClips
{
    /// <summary>The hammer winding up and striking.</summary>
    public const string HammerStrike = "Strike";
    /// <summary>The wrench turning the door's bolt out.</summary>
    public const string OpenNut = "OpenNut";
    /// <summary>The wrench moving round to the tightening side.</summary>
    public const string CloseNut = "CloseNut";
    /// <summary>The wrench turning the bolt home.</summary>
    public const string TightNut = "TightNut";
}
