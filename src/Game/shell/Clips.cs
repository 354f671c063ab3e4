/*
 * Holds the sound clip ids as constants, so a misspelt member name fails to compile instead of
 * requesting an unknown clip at run time. Assemblies that use a constant copy its value when
 * built, so changing an id means rebuilding them too.
 */
namespace FixShine.Game.Shell;

/// <summary>Sound clip ids; the host synthesises a clip for each.</summary>
public static class Clips
{
    public const string Click = "click";
    public const string Swipe = "swipe";
    public const string Whoosh = "whoosh";
    public const string Spray = "spray";
    public const string Water = "water";
    public const string Foam = "foam";
    public const string Blower = "blower";
    public const string Vacuum = "vacuum";
    public const string Sander = "sander";
    public const string Drill = "drill";
    public const string Wrench = "wrench";
    public const string Hammer = "hammer";
    public const string Knock = "knock";
    public const string Fix = "fix";
    /// <summary>
    /// The only id with a capital letter; a case-sensitive lookup has to match it exactly.
    /// </summary>
    public const string GlassBreak = "glassBreak";
    public const string Ratchet = "ratchet";
    public const string Jack = "jack";
    public const string Coin = "coin";
    public const string Sparkle = "sparkle";
    public const string Success = "success";
    public const string Engine = "engine";
    public const string Insect = "insect";
    public const string Pop = "pop";
    public const string Music = "music";
}
