using System.Text;

namespace AyoSholat.Platform;

/// <summary>Reads a script file: only a regular file, and only up to a size no script comes near.</summary>
public static class ScriptFile
{
    public const int MaxBytes = 1 << 20;

    /// <summary>The parsed commands. Throws <see cref="ScriptError"/> for a file that cannot be read or a bad line.</summary>
    public static List<ScriptCommand> Read(string path)
    {
        ScriptError Bad(string problem) => new(path, 0, problem);
        byte[]? bytes;
        try
        {
            bytes = FileKinds.Of(path) switch
            {
                FileKind.Missing => throw Bad("script file not found"),
                FileKind.Regular => BoundedRead.AtMost(path, MaxBytes),
                // A pipe would wait for a writer, a device such as /dev/zero never ends.
                _ => throw Bad("not a regular file"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Bad($"cannot be read: {e.Message}");
        }
        if (bytes == null) throw Bad($"script file is larger than {MaxBytes >> 20} MiB");
        var lines = new List<string>();
        // An editor may begin the file with a byte-order mark, which is no part of its first command.
        var text = Encoding.UTF8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) lines.Add(line);
        return ScriptCommand.Parse(path, lines);
    }
}
