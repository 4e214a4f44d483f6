using System.Text;
using AyoSholat.Platform;

namespace AyoSholat.App.Text;

/// <summary>How well a place between two words of a reading suits a line or a page break, best first.</summary>
public enum BreakPlace : byte
{
    /// <summary>The end of a verse (after its number ﴿٣﴾), of a sentence, or of a paragraph.</summary>
    End,
    /// <summary>After a comma (، or ,), a semicolon or colon, or a pause sign of the Qur'an (ۖ ۗ ۚ …).</summary>
    Clause,
    /// <summary>Any other space: inside a verse or a clause, or inside brackets.</summary>
    Space,
    /// <summary>After a hyphen inside a long transliterated word ("Attahiyyaatul-mubaarakaatu").</summary>
    Hyphen,
}

/// <summary>Where a reading may break, and how well: from the words as the text cards measure them.</summary>
public static class ReadingBreaks
{
    /// <summary>
    /// For each word of <paramref name="p"/>, the kind of break before it, or null where a line may not break
    /// (before the first word, and before a verse number or note, which stay with their word).
    /// </summary>
    public static BreakPlace?[] Of(MeasuredParagraph p)
    {
        var places = new BreakPlace?[p.Count];
        var depth = 0;
        for (var w = 0; w < p.Count; w++)
        {
            if (w > 0) places[w] = Before(p, w, depth);
            depth = Math.Max(0, depth + Brackets(p.Text, p[w].Start, p[w].End));
        }
        return places;
    }

    private static BreakPlace? Before(MeasuredParagraph p, int word, int depth)
    {
        switch (p[word].Before)
        {
            case LineBreak.None: return null;
            case LineBreak.Hyphen: return BreakPlace.Hyphen;
        }
        // Inside brackets "(HR. Bukhari no. 1 dan Muslim …)" nothing ends.
        if (depth > 0) return BreakPlace.Space;
        // Going back over what is glued to the word before (a verse number, a pause sign, a note "(2×)"):
        // the first of them that ends something decides, else the word itself.
        for (var last = word - 1; ; last--)
        {
            if (IsVerseNumber(p, last)) return BreakPlace.End;
            var place = After(p.Text, p[last].Start, p[last].End, StartsLowercase(p, word));
            if (place != BreakPlace.Space || last == 0 || p[last].Before != LineBreak.None) return place;
        }
    }

    /// <summary>Whether the word is a verse number: ﴿١٢﴾, or the end-of-ayah sign ۝ with its digits.</summary>
    private static bool IsVerseNumber(MeasuredParagraph p, int word)
    {
        var w = p[word];
        return p.Text[w.End - 1] == '\uFD3E' || p.Text.AsSpan(w.Start, w.End - w.Start).Contains('\u06DD');
    }

    private static BreakPlace After(string text, int start, int end, bool nextIsLowercase)
    {
        var i = end - 1;
        // Closing quotes after a full stop: ahad." ends a sentence too.
        while (i > start && text[i] is '"' or '\u201D' or '\u2019' or '\u00BB') i--;
        return text[i] switch
        {
            // A stop before a small letter is an abbreviation ("no. 1 dan …").
            '.' when nextIsLowercase => BreakPlace.Space,
            '.' or '!' or '?' or '\u061F' or '\u06D4' => BreakPlace.End,
            ',' or ';' or ':' or '\u060C' or '\u061B' => BreakPlace.Clause,
            // The Qur'an's pause signs above the last letter (ۖ ۗ ۘ ۚ ۛ ۜ); ۙ asks not to pause.
            var c when PauseSigns.IsStop(c) => BreakPlace.Clause,
            _ => BreakPlace.Space,
        };
    }

    private static bool StartsLowercase(MeasuredParagraph p, int word)
    {
        foreach (var rune in p.Text.AsSpan(p[word].Start, p[word].End - p[word].Start).EnumerateRunes())
            if (Rune.IsLetter(rune)) return Rune.IsLower(rune);
        return false;
    }

    /// <summary>Round and square brackets the word opens, less those it closes (the ornate ones of verse numbers aside).</summary>
    private static int Brackets(string text, int start, int end)
    {
        var open = 0;
        for (var i = start; i < end; i++)
        {
            if (text[i] is '(' or '[') open++;
            else if (text[i] is ')' or ']') open--;
        }
        return open;
    }
}
