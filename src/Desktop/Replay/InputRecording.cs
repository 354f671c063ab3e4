using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FixShine.Desktop.Replay;

/// <summary>
/// A run's input as a text file: the seed, the first scene, the ad switch and the save it began
/// with, then every pointer feed, key action and scene swap by logic frame. Replayed on the
/// deterministic loop it ends in the same state, so a bug report can be this one file.
/// </summary>
public sealed class InputRecording
{
    public const string Format = "fixshine-input";
    public const int Version = 1;

    public int Seed { get; init; } = 1;
    public string Scene { get; init; } = "";
    public bool NoAds { get; init; }
    /// <summary>Shakes were still (they move things, so a replay must match).</summary>
    public bool ReduceMotion { get; init; }
    public IReadOnlyDictionary<string, int> Ints { get; init; } = new Dictionary<string, int>();
    public IReadOnlyDictionary<string, string> Strings { get; init; } = new Dictionary<string, string>();
    public List<RecordedFeed> Feeds { get; } = new();
    public List<RecordedKey> Keys { get; } = new();
    public List<RecordedSwap> Swaps { get; } = new();
    /// <summary>Steps the recorded run took; a recording cut short by a crash ends at its last event.</summary>
    public long EndFrame { get; set; }

    /// <summary>The header line: everything the run started from.</summary>
    public string HeaderLine()
    {
        var header = new JsonObject
        {
            ["format"] = Format, ["version"] = Version, ["seed"] = Seed, ["scene"] = Scene, ["noAds"] = NoAds, ["reduceMotion"] = ReduceMotion,
            ["ints"] = new JsonObject(Ints.OrderBy(kv => kv.Key, StringComparer.Ordinal)
                .Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)kv.Value))),
            ["strings"] = new JsonObject(Strings.OrderBy(kv => kv.Key, StringComparer.Ordinal)
                .Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)kv.Value))),
        };
        return header.ToJsonString();
    }

    public static string FeedLine(in RecordedFeed f) => string.Create(CultureInfo.InvariantCulture,
        $"p {f.Frame} {(f.Held ? 1 : 0)} {f.Screen.X:R} {f.Screen.Y:R}");
    public static string KeyLine(in RecordedKey k) => string.Create(CultureInfo.InvariantCulture, $"k {k.Frame} {k.Action}");
    public static string SwapLine(in RecordedSwap s) => string.Create(CultureInfo.InvariantCulture, $"s {s.Frame} {s.Scene}");
    public static string EndLine(long frame) => string.Create(CultureInfo.InvariantCulture, $"e {frame}");

    /// <summary>Reads a recording; the error names the line that is not understood.</summary>
    public static (InputRecording? Recording, string? Error) Read(TextReader reader)
    {
        var first = reader.ReadLine();
        if (first == null) return (null, "the file is empty");
        InputRecording rec;
        try { rec = ParseHeader(first); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return (null, $"line 1 is not a {Format} header ({e.Message})");
        }
        long last = 0;
        bool ended = false;
        int lineNo = 1;
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            lineNo++;
            if (line.Length == 0) continue;
            var parts = line.Split(' ', 3);
            if (parts.Length < 2 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < last)
                return (null, $"line {lineNo} is not understood: {Shorten(line)}");
            last = frame;
            switch (parts[0])
            {
                case "p" when parts.Length == 3 && ParseFeed(frame, parts[2]) is { } feed: rec.Feeds.Add(feed); break;
                case "k" when parts.Length == 3 && Enum.TryParse<KeyAction>(parts[2], out var action): rec.Keys.Add(new RecordedKey(frame, action)); break;
                case "s" when parts.Length == 3: rec.Swaps.Add(new RecordedSwap(frame, parts[2])); break;
                case "e": rec.EndFrame = frame; ended = true; break;
                default: return (null, $"line {lineNo} is not understood: {Shorten(line)}");
            }
        }
        if (!ended) rec.EndFrame = last;
        return (rec, null);
    }

    static InputRecording ParseHeader(string line)
    {
        var node = JsonNode.Parse(line) as JsonObject ?? throw new FormatException("not an object");
        if ((string?)node["format"] != Format) throw new FormatException("wrong format");
        var version = (int?)node["version"] ?? 0;
        if (version != Version) throw new FormatException($"version {version} (this build reads {Version})");
        var scene = (string?)node["scene"];
        if (string.IsNullOrWhiteSpace(scene)) throw new FormatException("no scene");
        return new InputRecording
        {
            Seed = (int?)node["seed"] ?? 1,
            Scene = scene,
            NoAds = (bool?)node["noAds"] ?? false,
            ReduceMotion = (bool?)node["reduceMotion"] ?? false,
            Ints = (node["ints"] as JsonObject ?? new JsonObject()).ToDictionary(kv => kv.Key, kv => (int)kv.Value!, StringComparer.Ordinal),
            Strings = (node["strings"] as JsonObject ?? new JsonObject()).ToDictionary(kv => kv.Key, kv => (string)kv.Value!, StringComparer.Ordinal),
        };
    }

    static RecordedFeed? ParseFeed(long frame, string rest)
    {
        var p = rest.Split(' ');
        if (p.Length != 3 || p[0] is not ("0" or "1")) return null;
        if (!float.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !float.IsFinite(x)) return null;
        if (!float.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) || !float.IsFinite(y)) return null;
        return new RecordedFeed(frame, p[0] == "1", new Vector2(x, y));
    }

    static string Shorten(string line) => line.Length <= 60 ? line : line[..60] + "...";
}

/// <summary>A pointer feed given before the step that follows <paramref name="Frame"/> steps.</summary>
public readonly record struct RecordedFeed(long Frame, bool Held, Vector2 Screen);

/// <summary>A keyboard action run before the step that follows <paramref name="Frame"/> steps.</summary>
public readonly record struct RecordedKey(long Frame, KeyAction Action);

/// <summary>A scene swap that happened during step number <paramref name="Frame"/>.</summary>
public readonly record struct RecordedSwap(long Frame, string Scene);

/// <summary>Keys that change the game (and so must replay); window keys like F11 do not.</summary>
public enum KeyAction { Back, Primary }
