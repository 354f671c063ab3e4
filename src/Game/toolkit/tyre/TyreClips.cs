namespace FixShine.Game.Toolkit.Tyres;

/// <summary>Names of the clips the tyre scene's animators carry.</summary>
public static class TyreClips
{
    /// <summary>The jack extending under the car.</summary>
    public const string Raise = "Raise";
    /// <summary>The jack folding back down.</summary>
    public const string Lower = "Lower";
    /// <summary>Spin lines turning round a nut.</summary>
    public const string Spin = "Spin";
}
