using System.Globalization;
using System.Text;

namespace AyoSholat.Platform.Text;

/// <summary>A stretch of one line in one face and one embedding level, in the line's own UTF-16 indices; odd levels read right to left.</summary>
public readonly record struct TextRun(int Start, int Length, FontFace Face, bool Rtl, int Level);

/// <summary>
/// Splits a line into runs that can each be shaped on their own, and puts the runs in display order.
/// A compact form of the bidirectional rules, enough for the app's texts: Arabic letters are right to left,
/// Latin letters left to right; numbers read left to right wherever they stand and take no part in choosing
/// a paragraph's direction; spaces and punctuation take the direction of the text on both sides when it
/// agrees and the paragraph's otherwise, a number counting as right to left unless Latin text leads to it
/// (so a verse number ﴿١﴾ stays inside its Arabic verse); marks (harakat) stay with their letter, in its face.
/// </summary>
public static class BidiRuns
{
    private enum Kind : byte { Ltr, Rtl, EuropeanNumber, ArabicNumber, Mark, Neutral }

    /// <summary>Whether a paragraph reads right to left: its first letter decides; none means the face's script.</summary>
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
        var kinds = new Kind[count];
        var levels = new byte[count];
        var faces = new FontFace[count];

        var i = 0;
        var pos = start;
        foreach (var rune in text.AsSpan(start, length).EnumerateRunes())
        {
            offsets[i] = pos - start;
            kinds[i] = Classify(rune);
            faces[i] = ChooseFace(rune, kinds[i], i > 0 ? faces[i - 1] : primary, primary, hasGlyph);
            pos += rune.Utf16SequenceLength;
            i++;
        }
        // A mark drawn from another face than the space it stands on takes that space along: alone in its run
        // it would have nothing to sit on and be drawn where its outline happens to lie.
        for (var k = 1; k < count; k++)
            if (kinds[k] == Kind.Mark && faces[k] != faces[k - 1] && text[start + offsets[k - 1]] == ' ')
                faces[k - 1] = faces[k];

        ResolveLevels(kinds, levels, paragraphRtl);

        var runs = new List<TextRun>();
        var runStart = 0;
        for (var k = 1; k <= count; k++)
        {
            if (k < count && faces[k] == faces[runStart] && levels[k] == levels[runStart]) continue;
            var s = offsets[runStart];
            var end = k < count ? offsets[k] : length;
            runs.Add(new TextRun(start + s, end - s, faces[runStart], (levels[runStart] & 1) == 1, levels[runStart]));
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
        // Marks and joiners must be shaped with their letter; spaces keep the face of what came before. A mark
        // of the mushaf that the Arabic face lacks (ࣖ, written after a space) is drawn from the face's newer cut.
        var cp = rune.Value;
        if (kind == Kind.Mark && FontSet.IsArabicFace(previous) && !hasGlyph(previous, cp) && hasGlyph(FontSet.Extra(previous), cp))
            return FontSet.Extra(previous);
        if (kind == Kind.Mark || Rune.IsWhiteSpace(rune)) return previous;
        if (hasGlyph(primary, cp)) return primary;
        var partner = FontSet.Partner(primary);
        return hasGlyph(partner, cp) ? partner : primary;
    }

    private static void ResolveLevels(Kind[] kinds, byte[] levels, bool paragraphRtl)
    {
        var n = kinds.Length;
        // A mark takes the kind of what it sits on; at the start of a line it is a neutral.
        for (var i = 0; i < n; i++)
            if (kinds[i] == Kind.Mark) kinds[i] = i > 0 ? kinds[i - 1] : Kind.Neutral;

        // A European number after Latin text is part of it; anywhere else a number counts as Arabic.
        var lastStrongRtl = paragraphRtl;
        for (var i = 0; i < n; i++)
        {
            switch (kinds[i])
            {
                case Kind.Ltr: lastStrongRtl = false; break;
                case Kind.Rtl: lastStrongRtl = true; break;
                case Kind.EuropeanNumber: kinds[i] = lastStrongRtl ? Kind.ArabicNumber : Kind.Ltr; break;
            }
        }

        // Neutrals: the direction on both sides where they agree, else the paragraph's; numbers count as right to left.
        var dir = new bool[n];
        for (var i = 0; i < n; i++) dir[i] = kinds[i] != Kind.Ltr;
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
            var before = k > 0 ? dir[k - 1] : paragraphRtl;
            var after = end < n ? dir[end] : paragraphRtl;
            var resolved = before == after ? before : paragraphRtl;
            for (var j = k; j < end; j++) dir[j] = resolved;
            k = end;
        }

        // Levels: the paragraph's is 0 or 1; text against it one above, numbers always at an even level above it.
        var para = paragraphRtl ? 1 : 0;
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] == Kind.ArabicNumber) levels[i] = (byte)(para + (paragraphRtl ? 1 : 2));
            else if (dir[i] == paragraphRtl) levels[i] = (byte)para;
            else levels[i] = (byte)(para + 1);
        }
    }

    private static Kind Classify(Rune rune)
    {
        var cp = rune.Value;
        if (cp is 0x200C or 0x200D) return Kind.Mark;
        var cat = Rune.GetUnicodeCategory(rune);
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Kind.Mark;
        // Arabic-Indic digits and the signs that hold a number (end of ayah ۝, the number sign), and its separators.
        if (cp is >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or >= 0x06F0 and <= 0x06F9 or >= 0x0600 and <= 0x0605 or 0x06DD or 0x08E2)
            return Kind.ArabicNumber;
        if (cp is >= '0' and <= '9') return Kind.EuropeanNumber;
        if (cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return cat is UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherPunctuation
                or UnicodeCategory.OtherSymbol or UnicodeCategory.Format
                ? Kind.Rtl
                : Kind.Neutral;
        if (Rune.IsLetterOrDigit(rune)) return Kind.Ltr;
        return Kind.Neutral;
    }
}
