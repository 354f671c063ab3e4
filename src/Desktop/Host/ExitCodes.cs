namespace FixShine.Desktop.Host;

/// <summary>Process exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Crash = 1;
    public const int Usage = 2;
    /// <summary>The run asked for something this build does not have (a scene, a milestone).</summary>
    public const int NotInBuild = 3;
}
