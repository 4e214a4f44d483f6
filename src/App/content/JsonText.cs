using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace AyoSholat.App.Content;

/// <summary>
/// The text of a pack's JSON files must be valid UTF-8 throughout, names and values alike, including what
/// escapes such as "\ud800" stand for. Bad text is reported with its place, before anything reads it.
/// </summary>
internal static class JsonText
{
    public const string Invalid = "invalid UTF-8";

    /// <summary>The bytes after a UTF-8 byte-order mark, as some editors write one.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    /// <summary>Line and byte in that line (both from 1) of the first byte that is not valid UTF-8, if any.</summary>
    public static (int Line, int Byte)? FirstInvalidUtf8(ReadOnlyMemory<byte> json)
    {
        var span = json.Span;
        if (System.Text.Unicode.Utf8.IsValid(span)) return null;
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < span.Length;)
        {
            if (Rune.DecodeFromUtf8(span[i..], out _, out var used) != OperationStatus.Done) return (line, i - lineStart + 1);
            if (span[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
            i += used;
        }
        return null;
    }

    /// <summary>Reads every name and text of the document once, so that an escape standing for half a character is found.</summary>
    public static void CheckStrings(JsonElement root, string file) => Check(root, file, "");

    private static void Check(JsonElement e, string file, string place)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                if (!Readable(() => e.GetString())) throw Bad(file, place);
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    string name = "";
                    if (!Readable(() => name = p.Name)) throw Bad(file, Child(place, "(a name)"));
                    Check(p.Value, file, Child(place, name));
                }
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in e.EnumerateArray())
                    Check(item, file, $"{place}[{(i++).ToString(CultureInfo.InvariantCulture)}]");
                break;
        }
    }

    private static bool Readable(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static string Child(string place, string name) => place.Length == 0 ? name : $"{place}.{name}";

    private static ContentError Bad(string file, string place) =>
        new(file, place.Length == 0 ? "(top level)" : place, Invalid + " (an escape that stands for half a character)");
}
