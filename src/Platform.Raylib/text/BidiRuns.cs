using System.Globalization;
using System.Text;

namespace AyoSholat.Platform.Raylib;

/// <summary>A stretch of one line in one face and one direction, in the line's own UTF-16 indices.</summary>
public readonly record struct TextRun(int Start, int Length, FontFace Face, bool Rtl, int Level);

/// <summary>
/// Splits a line into runs that can each be shaped on their own, and puts the runs in display order.
/// A compact form of the bidirectional rules, enough for the app's texts: Arabic letters are right to left,
/// Latin letters and digits left to right; spaces and punctuation take the direction of the text on both
/// sides when it agrees and the paragraph's otherwise; marks (harakat) stay with their letter, in its face.
/// </summary>
public static class BidiRuns
{
    private enum Kind : byte { Ltr, Rtl, Mark, Neutral }

    /// <summary>Whether a paragraph reads right to left: its first strong character decides; none means the face's script.</summary>
    public static bool IsRtlParagraph(ReadOnlySpan<char> text, FontFace face)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var k = Classify(rune);
            if (k == Kind.Rtl) return true;
            if (k == Kind.Ltr) return false;
        }
        return FontSet.IsArabicFace(face);
    }

    /// <summary>
    /// The runs of <paramref name="text"/>[start..start+length] in logical order. <paramref name="hasGlyph"/>
    /// says whether a face can draw a code point; a character the primary face lacks goes to its partner face.
    /// </summary>
    public static List<TextRun> Itemize(string text, int start, int length, FontFace primary, bool paragraphRtl,
        Func<FontFace, int, bool> hasGlyph)
    {
        var count = 0;
        foreach (var _ in text.AsSpan(start, length).EnumerateRunes()) count++;
        var offsets = new int[count];
        var sizes = new int[count];
        var kinds = new Kind[count];
        var rtl = new bool[count];
        var faces = new FontFace[count];

        var i = 0;
        var pos = start;
        foreach (var rune in text.AsSpan(start, length).EnumerateRunes())
        {
            offsets[i] = pos - start;
            sizes[i] = rune.Utf16SequenceLength;
            kinds[i] = Classify(rune);
            faces[i] = ChooseFace(rune, kinds[i], i > 0 ? faces[i - 1] : primary, primary, hasGlyph);
            pos += rune.Utf16SequenceLength;
            i++;
        }

        ResolveDirections(kinds, rtl, paragraphRtl);

        var runs = new List<TextRun>();
        var paraLevel = paragraphRtl ? 1 : 0;
        var runStart = 0;
        for (var k = 1; k <= count; k++)
        {
            if (k < count && faces[k] == faces[runStart] && rtl[k] == rtl[runStart]) continue;
            var s = offsets[runStart];
            var end = k < count ? offsets[k] : length;
            var level = rtl[runStart] == paragraphRtl ? paraLevel : rtl[runStart] ? 1 : 2;
            runs.Add(new TextRun(start + s, end - s, faces[runStart], rtl[runStart], level));
            runStart = k;
        }
        return runs;
    }

    /// <summary>Reorders runs from logical to display order (left to right on screen).</summary>
    public static void OrderForDisplay(List<TextRun> runs)
    {
        if (runs.Count < 2) return;
        var max = 0;
        var minOdd = int.MaxValue;
        foreach (var r in runs)
        {
            max = Math.Max(max, r.Level);
            if ((r.Level & 1) == 1) minOdd = Math.Min(minOdd, r.Level);
        }
        if (minOdd == int.MaxValue) minOdd = max + 1;
        // From the highest level down to the lowest odd one, reverse every stretch at that level or above.
        for (var level = max; level >= minOdd; level--)
        {
            var k = 0;
            while (k < runs.Count)
            {
                if (runs[k].Level < level)
                {
                    k++;
                    continue;
                }
                var end = k;
                while (end < runs.Count && runs[end].Level >= level) end++;
                runs.Reverse(k, end - k);
                k = end;
            }
        }
    }

    private static FontFace ChooseFace(Rune rune, Kind kind, FontFace previous, FontFace primary, Func<FontFace, int, bool> hasGlyph)
    {
        // Marks and joiners must be shaped with their letter; spaces keep the face of what came before.
        if (kind == Kind.Mark || Rune.IsWhiteSpace(rune)) return previous;
        var cp = rune.Value;
        if (hasGlyph(primary, cp)) return primary;
        var partner = FontSet.Partner(primary);
        return hasGlyph(partner, cp) ? partner : primary;
    }

    private static void ResolveDirections(Kind[] kinds, bool[] rtl, bool paragraphRtl)
    {
        var n = kinds.Length;
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] == Kind.Ltr) rtl[i] = false;
            else if (kinds[i] == Kind.Rtl) rtl[i] = true;
            else if (kinds[i] == Kind.Mark && i > 0 && kinds[i - 1] == Kind.Neutral) kinds[i] = Kind.Neutral; // resolved with it
            else if (kinds[i] == Kind.Mark) rtl[i] = i > 0 ? rtl[i - 1] : paragraphRtl;
        }
        // Neutrals: the direction on both sides where they agree, else the paragraph's.
        var k = 0;
        while (k < n)
        {
            if (kinds[k] != Kind.Neutral)
            {
                k++;
                continue;
            }
            var end = k;
            while (end < n && kinds[end] == Kind.Neutral) end++;
            var before = k > 0 ? rtl[k - 1] : paragraphRtl;
            var after = end < n ? rtl[end] : paragraphRtl;
            var dir = before == after ? before : paragraphRtl;
            for (var j = k; j < end; j++) rtl[j] = dir;
            k = end;
        }
    }

    private static Kind Classify(Rune rune)
    {
        var cp = rune.Value;
        if (cp is 0x200C or 0x200D) return Kind.Mark;
        var cat = Rune.GetUnicodeCategory(rune);
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Kind.Mark;
        // Arabic-Indic digits read left to right inside a number, like European ones.
        if (cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Kind.Ltr;
        if (cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return cat is UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherPunctuation
                or UnicodeCategory.OtherSymbol or UnicodeCategory.Format
                ? Kind.Rtl
                : Kind.Neutral;
        if (Rune.IsLetterOrDigit(rune)) return Kind.Ltr;
        return Kind.Neutral;
    }
}
