using System.Globalization;
using System.Text;

namespace AyoSholat.Platform;

/// <summary>
/// Text from outside the app (a content pack, a settings file, an address, a script) as it may appear in a
/// one-line message: control characters are escaped, so no terminal escape sequence gets through and the
/// line stays one line, and a long text is cut, so a huge name cannot become a huge line.
/// </summary>
public static class ShownText
{
    public const int DefaultMax = 160;
    /// <summary>For an error's own message or a library's line: longer than a name may be, still one line.</summary>
    public const int MessageMax = 4 * DefaultMax;

    public static string Of(string? text, int max = DefaultMax)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        if (text.Length <= max && !NeedsEscape(text)) return text;
        var sb = new StringBuilder(Math.Min(text.Length, max) + 32);
        var i = 0;
        for (; i < text.Length && i < max; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                sb.Append(c).Append(text[++i]);
            else if (IsUnsafe(c))
                Escape(sb, c);
            else
                sb.Append(c);
        }
        if (i < text.Length)
            sb.Append("… (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        return sb.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (var c in text)
            if (IsUnsafe(c) || char.IsSurrogate(c)) return true;
        return false;
    }

    // Control characters (C0, DEL, C1), line and paragraph separators, lone halves of a surrogate pair.
    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' || char.IsSurrogate(c);

    private static void Escape(StringBuilder sb, char c)
    {
        switch (c)
        {
            case '\n': sb.Append("\\n"); break;
            case '\r': sb.Append("\\r"); break;
            case '\t': sb.Append("\\t"); break;
            default: sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
        }
    }
}
