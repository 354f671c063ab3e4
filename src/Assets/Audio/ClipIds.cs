namespace FixShine.Assets;

/// <summary>Ids of every synthesised clip, and which of them loop.</summary>
public static class ClipIds
{
    /// <summary>Button press blip.</summary>
    public const string Click = "click";
    /// <summary>Quick filtered-noise swipe.</summary>
    public const string Swipe = "swipe";
    /// <summary>Longer, lower swipe for things flying in or out.</summary>
    public const string Whoosh = "whoosh";
    /// <summary>Spray-gun hiss (loop).</summary>
    public const string Spray = "spray";
    /// <summary>Water jet (loop).</summary>
    public const string Water = "water";
    /// <summary>Foam with bubble crackle (loop).</summary>
    public const string Foam = "foam";
    /// <summary>Air blower (loop).</summary>
    public const string Blower = "blower";
    /// <summary>Vacuum cleaner with motor hum (loop).</summary>
    public const string Vacuum = "vacuum";
    /// <summary>Orbital sander (loop).</summary>
    public const string Sander = "sander";
    /// <summary>Drill whine (loop).</summary>
    public const string Drill = "drill";
    /// <summary>Impact wrench with rattle (loop).</summary>
    public const string Wrench = "wrench";
    /// <summary>Hammer hit.</summary>
    public const string Hammer = "hammer";
    /// <summary>Knock on bodywork.</summary>
    public const string Knock = "knock";
    /// <summary>A part clicking back into shape.</summary>
    public const string Fix = "fix";
    /// <summary>Glass breaking.</summary>
    public const string GlassBreak = "glassBreak";
    /// <summary>Ratchet turning.</summary>
    public const string Ratchet = "ratchet";
    /// <summary>Car jack pumping.</summary>
    public const string Jack = "jack";
    /// <summary>Coin pickup.</summary>
    public const string Coin = "coin";
    /// <summary>Small sparkle arpeggio.</summary>
    public const string Sparkle = "sparkle";
    /// <summary>Level-complete arpeggio.</summary>
    public const string Success = "success";
    /// <summary>Idling engine (loop).</summary>
    public const string Engine = "engine";
    /// <summary>Buzzing insect (loop).</summary>
    public const string Insect = "insect";
    /// <summary>Bubble pop.</summary>
    public const string Pop = "pop";
    /// <summary>Background tune (loop).</summary>
    public const string Music = "music";

    /// <summary>Every clip id, effects first and music last.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Click, Swipe, Whoosh, Spray, Water, Foam, Blower, Vacuum, Sander, Drill, Wrench, Hammer, Knock, Fix,
        GlassBreak, Ratchet, Jack, Coin, Sparkle, Success, Engine, Insect, Pop, Music,
    ];

    /// <summary>Clips meant to play looped.</summary>
    public static IReadOnlySet<string> Loops { get; } = new HashSet<string>
    {
        Spray, Water, Foam, Blower, Vacuum, Sander, Drill, Wrench, Engine, Insect, Music,
    };

    /// <summary>True if the clip is meant to play looped.</summary>
    public static bool IsLoop(string id) => Loops.Contains(id);
}
