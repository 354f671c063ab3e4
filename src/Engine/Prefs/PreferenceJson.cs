using System.Text.Json;

namespace FixShine.Engine.Prefs;

/// <summary>The on-disk form: {"version":1,"ints":{...},"strings":{...}}.</summary>
internal static class PreferenceJson
{
    public const int Version = 1;
    const string VersionName = "version", IntsName = "ints", StringsName = "strings";
    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];
    static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    static readonly JsonDocumentOptions ReaderOptions = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>Serialises the entries, keys sorted so the file diffs cleanly between saves.</summary>
    public static byte[] Write(PreferenceEntries entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionName, Version);
            writer.WriteStartObject(IntsName);
            foreach (var (key, value) in entries.Ints.OrderBy(e => e.Key, StringComparer.Ordinal)) writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject(StringsName);
            foreach (var (key, value) in entries.Strings.OrderBy(e => e.Key, StringComparer.Ordinal)) writer.WriteString(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a document; entries of the wrong JSON type are skipped and counted.
    /// Throws <see cref="InvalidDataException"/> naming the problem when the document itself is unusable,
    /// <see cref="NewerSaveException"/> when a later version of the game wrote it.
    /// </summary>
    public static PreferenceEntries Read(ReadOnlyMemory<byte> bytes, out int skipped)
    {
        // Hand editors on Windows like to prepend a BOM; the JSON reader rejects it.
        if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        if (bytes.IsEmpty) throw new InvalidDataException("empty");
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            return ReadRoot(document.RootElement, out skipped);
        }
        catch (JsonException e) { throw new InvalidDataException($"not valid JSON ({e.Message})", e); }
    }

    static PreferenceEntries ReadRoot(JsonElement root, out int skipped)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"top level is {root.ValueKind}, not an object");
        if (!root.TryGetProperty(VersionName, out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number) || number < Version)
            throw new InvalidDataException($"\"{VersionName}\" is not {Version}");
        // A later game wrote this; its entries may mean something else, so none is taken.
        if (number > Version) throw new NewerSaveException(number);

        var entries = new PreferenceEntries();
        var bad = 0;
        foreach (var entry in Section(root, IntsName))
        {
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)
                && TryName(entry, out var key)) entries.SetInt(key, value);
            else bad++;
        }
        foreach (var entry in Section(root, StringsName))
        {
            if (entry.Value.ValueKind == JsonValueKind.String && TryName(entry, out var key)
                && TryText(entry.Value, out var value)) entries.SetString(key, value);
            else bad++;
        }
        skipped = bad;
        return entries;
    }

    // An escaped lone surrogate or stray invalid UTF-8 spoils one entry, not the whole file.
    static bool TryName(JsonProperty entry, out string name)
    {
        try { name = entry.Name; return true; }
        catch (InvalidOperationException) { name = ""; return false; }
    }

    static bool TryText(JsonElement value, out string text)
    {
        try { text = value.GetString()!; return true; }
        catch (InvalidOperationException) { text = ""; return false; }
    }

    // A missing section is an empty one; a section that isn't an object means the file isn't ours.
    static IEnumerable<JsonProperty> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section)) return [];
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{name}\" is {section.ValueKind}, not an object");
        return section.EnumerateObject().ToList();
    }
}
