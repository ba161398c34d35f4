/*
 * Converts between the settings file's bytes and two maps, one of integers and one of strings.
 * Read strips a byte order mark and lets ReadRoot walk the top-level entries, which passes each
 * section to ReadSection; one reader is shared by reference, so each method must leave it on the
 * last token of what it consumed. Damage to the whole file comes back as a returned reason, while
 * a single bad entry is only noted in the dropped list. Write produces the same format with sorted
 * keys.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pairu.Platform.Storage;

/// <summary>
/// The settings file format: <c>{"version": 1, "ints": {...}, "strings": {...}}</c>, read and written
/// with the low-level reader and writer so that nothing depends on reflection.
/// </summary>
internal static class SettingsJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        IndentSize = 2,
        NewLine = "\n",
        // Keys are the game's own names; keep them readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads a file into the two maps. Returns the reason when the file as a whole is unusable; entries
    /// that are unusable on their own are left out and described in <paramref name="dropped"/>.
    /// </summary>
    public static string? Read(
        ReadOnlySpan<byte> json, Dictionary<string, int> ints, Dictionary<string, string> strings, List<string> dropped)
    {
        // Utf8JsonReader rejects a byte order mark, so it is cut off first.
        if (json.StartsWith(Bom)) json = json[Bom.Length..];
        try
        {
            var reader = new Utf8JsonReader(json);
            // Entries go into the maps as they are met, so after a failure the maps may be partly
            // filled; use them only when the result is null.
            string? failure = ReadRoot(ref reader, ints, strings, dropped);
            // The root's closing brace ends ReadRoot, so without this further read anything after
            // it would go unnoticed.
            if (failure is null && reader.Read()) failure = "more than one value";
            return failure;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // GetString throws InvalidOperationException for text that is not valid UTF-8, so that
            // also makes the file unusable.
            return $"not valid JSON: {e.Message}";
        }
    }

    public static byte[] Write(Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            // Sorting makes equal maps give identical bytes, whatever order the dictionaries
            // enumerate in.
            foreach (string key in Sorted(ints.Keys)) writer.WriteNumber(key, ints[key]);
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (string key in Sorted(strings.Keys)) writer.WriteString(key, strings[key]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Comes after the writer is disposed, because disposal flushes its pending JSON into the
        // buffer; earlier, the newline could land ahead of it.
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    private static string? ReadRoot(
        ref Utf8JsonReader reader, Dictionary<string, int> ints, Dictionary<string, string> strings, List<string> dropped)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "not a JSON object";
        bool versioned = false;
        // Ends at the root's closing brace; truncated input throws instead of ending the loop
        // quietly.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "version":
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int version) || version != Version)
                        return $"\"version\" is not {Version}";
                    versioned = true;
                    break;
                case "ints" or "strings":
                    if (reader.TokenType != JsonTokenType.StartObject) return $"\"{name}\" is not an object";
                    // Returns with the reader on the section's closing brace, so the next Read
                    // reaches the following root entry.
                    ReadSection(ref reader, name == "ints", ints, strings, dropped);
                    break;
                default:
                    dropped.Add($"unknown entry \"{name}\"");
                    reader.Skip();
                    break;
            }
        }
        // Checked after the loop so that the version may stand anywhere in the object. Missing
        // sections are accepted: a file with only the version leaves both maps as they were.
        return versioned ? null : "no \"version\"";
    }

    private static void ReadSection(
        ref Utf8JsonReader reader, bool isInts, Dictionary<string, int> ints, Dictionary<string, string> strings,
        List<string> dropped)
    {
        string section = isInts ? "ints" : "strings";
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            // Both maps share one key space, and the first usable entry wins: "a" stored under
            // ints blocks a later "a" under strings. A dropped entry does not claim its key, so
            // 1.5 followed by 2 for the same key stores 2.
            if (ints.ContainsKey(key) || strings.ContainsKey(key))
                dropped.Add($"{section} entry \"{key}\": the key appears twice");
            else if (isInts && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number))
                ints.Add(key, number);
            else if (!isInts && reader.TokenType == JsonTokenType.String)
                strings.Add(key, reader.GetString()!);
            else
                dropped.Add(isInts
                    ? $"ints entry \"{key}\": not a whole number from {int.MinValue} to {int.MaxValue}"
                    : $"strings entry \"{key}\": not a string");
            // Jumps to the end of a nested object or array, so its contents are not taken for
            // entries of this section; on a plain value it does not move.
            reader.Skip();
        }
    }

    private static string[] Sorted(IEnumerable<string> keys)
    {
        var sorted = keys.ToArray();
        // Ordinal order compares character codes, so it does not vary with the machine's culture.
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }
}
