using System.Globalization;
using System.Text;

namespace AyoSholat.Platform.Text;

public sealed partial class TextLayout
{
    /// <summary>Size that words are measured at; widths scale linearly from it (no hinting, linear metrics).</summary>
    private const float MeasureSize = 64f;

    /// <summary>
    /// Words and paragraphs measured so far, by face, direction and text: a screen built again measures the same
    /// texts, and the pages it cuts are drawn later with the same words.
    /// </summary>
    private readonly Dictionary<(FontFace, bool, string), float> _words = new();
    private readonly Dictionary<(FontFace, bool, string), MeasuredParagraph> _paragraphs = new();
    private const int MaxCached = 50_000;

    /// <summary>
    /// The words of a paragraph, split at spaces and after the hyphens inside a word, each shaped on its own at
    /// <see cref="MeasureSize"/>. A word without a letter (a verse number, "(2×)", a stray comma, a pause sign
    /// of the mushaf after a space) stays with the one before it.
    /// </summary>
    private MeasuredParagraph MeasureLocked(string paragraph, TextCard card)
    {
        var rtl = card.Direction switch
        {
            TextDirection.RightToLeft => true,
            TextDirection.LeftToRight => false,
            _ => BidiRuns.IsRtlParagraph(paragraph, card.Font),
        };
        var key = (card.Font, rtl, paragraph);
        if (_paragraphs.TryGetValue(key, out var known)) return known;
        var words = new List<MeasuredWord>();
        var i = 0;
        while (i < paragraph.Length)
        {
            while (i < paragraph.Length && IsBreakingSpace(paragraph[i])) i++;
            if (i >= paragraph.Length) break;
            var start = i;
            while (i < paragraph.Length && !IsBreakingSpace(paragraph[i])) i++;
            var before = words.Count == 0 || HasLetter(paragraph, start, i) ? LineBreak.Space : LineBreak.None;
            var pieceStart = start;
            for (var h = start + 1; h < i - 1; h++)
            {
                if (paragraph[h] != '-') continue;
                words.Add(new MeasuredWord(pieceStart, h + 1, WordWidth(paragraph, pieceStart, h + 1, card.Font, rtl), before));
                pieceStart = h + 1;
                before = LineBreak.Hyphen;
            }
            words.Add(new MeasuredWord(pieceStart, i, WordWidth(paragraph, pieceStart, i, card.Font, rtl), before));
        }
        var space = WordWidth(" ", 0, 1, card.Font, rtl);
        var measured = new MeasuredParagraph(paragraph, rtl, MeasureSize, space, words.ToArray());
        if (_paragraphs.Count >= MaxCached) _paragraphs.Clear();
        _paragraphs[key] = measured;
        return measured;
    }

    private float WordWidth(string text, int start, int end, FontFace face, bool rtl)
    {
        var key = (face, rtl, text.Substring(start, end - start));
        if (_words.TryGetValue(key, out var width)) return width;
        Shape(key.Item3, face, rtl, MeasureSize, out width);
        if (_words.Count >= MaxCached) _words.Clear();
        _words[key] = width;
        return width;
    }

    private static bool IsBreakingSpace(char c) => c is ' ' or '\t';

    /// <summary>
    /// Whether a word holds a letter. The mushaf's pause sign over the letter ae (ەۙ, after a space) is a sign,
    /// not a word: it stays with the word it follows.
    /// </summary>
    private static bool HasLetter(string text, int start, int end)
    {
        var word = text.AsSpan(start, end - start);
        if (word.Length > 1 && word[0] == '\u06D5' && Rune.GetUnicodeCategory(Rune.GetRuneAt(text, start + 1)) == UnicodeCategory.NonSpacingMark)
            return false;
        foreach (var rune in word.EnumerateRunes())
            if (Rune.IsLetter(rune)) return true;
        return false;
    }
}
