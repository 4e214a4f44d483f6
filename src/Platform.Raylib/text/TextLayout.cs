using SkiaSharp;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// One shaped run: glyph ids, their positions (relative to the run's left end and the baseline) and, for
/// each glyph, the index in <see cref="Text"/> of the character it came from.
/// </summary>
public sealed record ShapedRun(FontFace Face, bool Rtl, ushort[] Glyphs, SKPoint[] Positions, uint[] Clusters, float Width, string Text);

/// <summary>A laid-out line: its runs in display order, where it starts in the box and its baseline.</summary>
public sealed record LayoutLine(string Text, bool Rtl, IReadOnlyList<ShapedRun> Runs, float Width, float X, float Baseline);

/// <summary>The result of laying a text card out in its box, in UI units (origin at the box's top-left, Y down).</summary>
public sealed record TextLayoutResult(float FontSize, float LineHeight, IReadOnlyList<LayoutLine> Lines, bool Fits)
{
    public float BlockHeight => Lines.Count * LineHeight;
}

/// <summary>
/// Lays out a <see cref="TextCard"/>: paragraphs at "\n", each right to left or left to right by its first
/// strong character; words wrapped greedily at the box width (Arabic lines laid out right to left); the font
/// shrunk, down to half its size, until every line fits the width and the lines fit the height.
/// Line height is the face's own height (ascent plus descent) times LineSpacing / 1.25, so a LineSpacing of
/// 1.25 is the face's natural spacing: Arabic with its harakat above and below gets the room it needs.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Size that words are measured at; widths scale linearly from it (no hinting, linear metrics).</summary>
    private const float MeasureSize = 64f;
    private const float Slack = 0.01f;

    private readonly FontSet _fonts;

    public TextLayout(FontSet fonts) => _fonts = fonts;

    public TextLayoutResult Layout(TextCard card)
    {
        var paragraphs = card.Text.Replace("\r\n", "\n").Split('\n');
        var measured = new MeasuredParagraph[paragraphs.Length];
        for (var i = 0; i < paragraphs.Length; i++) measured[i] = Measure(paragraphs[i], card.Font);

        var full = card.FontSize;
        var half = card.FontSize / 2f;
        float size;
        if (Fits(card, measured, full)) size = full;
        else if (!Fits(card, measured, half)) size = half;
        else
        {
            // The largest size that fits, to a tenth of a unit.
            float lo = half, hi = full;
            while (hi - lo > 0.1f)
            {
                var mid = (lo + hi) / 2f;
                if (Fits(card, measured, mid)) lo = mid;
                else hi = mid;
            }
            size = lo;
        }
        return Place(card, paragraphs, measured, size);
    }

    /// <summary>Shapes one stretch of text at <paramref name="size"/> into runs in display order.</summary>
    public List<ShapedRun> ShapeLine(string text, FontFace primary, bool paragraphRtl, float size, out float width)
    {
        var runs = BidiRuns.Itemize(text, 0, text.Length, primary, paragraphRtl, _fonts.HasGlyph);
        BidiRuns.OrderForDisplay(runs);
        var shaped = new List<ShapedRun>(runs.Count);
        width = 0;
        foreach (var run in runs)
        {
            var s = ShapeRun(text, run, size);
            shaped.Add(s);
            width += s.Width;
        }
        return shaped;
    }

    private ShapedRun ShapeRun(string text, TextRun run, float size)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // The whole line is context, so letters join correctly at run edges.
        buffer.AddUtf16(text, run.Start, run.Length);
        buffer.Direction = run.Rtl ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        using var font = _fonts.Font(run.Face, size);
        var result = _fonts.Shaper(run.Face).Shape(buffer, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        var clusters = new uint[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = (ushort)result.Codepoints[i];
            clusters[i] = result.Clusters[i] - (uint)run.Start;
        }
        return new ShapedRun(run.Face, run.Rtl, glyphs, result.Points, clusters, result.Width, text.Substring(run.Start, run.Length));
    }

    private float NaturalHeight(FontFace face, float size)
    {
        using var font = _fonts.Font(face, size);
        var m = font.Metrics;
        return m.Descent - m.Ascent;
    }

    /// <summary>
    /// Room kept free at each side: glyph ink (a kasrah under a last letter, a swash, the outline) can reach
    /// past the advance widths and would otherwise be cut at the box's edge.
    /// </summary>
    private static float SidePadding(TextCard card, float size) => size * (card.Outline != null ? 0.1f : 0.05f);

    private static float Available(TextCard card, float size) => MathF.Max(1f, card.BoxWidth - 2f * SidePadding(card, size));

    private float LineHeight(TextCard card, float size) => NaturalHeight(card.Font, size) * card.LineSpacing / 1.25f;

    // ---- measuring ----

    private sealed record Word(int Start, int End, float Width);

    /// <summary>A paragraph's words with their widths at <see cref="MeasureSize"/>, and the width of a space.</summary>
    private sealed record MeasuredParagraph(string Text, bool Rtl, IReadOnlyList<Word> Words, float SpaceWidth);

    private MeasuredParagraph Measure(string paragraph, FontFace face)
    {
        var rtl = BidiRuns.IsRtlParagraph(paragraph, face);
        var words = new List<Word>();
        var i = 0;
        while (i < paragraph.Length)
        {
            while (i < paragraph.Length && IsBreakingSpace(paragraph[i])) i++;
            if (i >= paragraph.Length) break;
            var start = i;
            while (i < paragraph.Length && !IsBreakingSpace(paragraph[i])) i++;
            ShapeLine(paragraph.Substring(start, i - start), face, rtl, MeasureSize, out var w);
            words.Add(new Word(start, i, w));
        }
        ShapeLine(" ", face, rtl, MeasureSize, out var space);
        return new MeasuredParagraph(paragraph, rtl, words, space);
    }

    private static bool IsBreakingSpace(char c) => c is ' ' or '\t';

    /// <summary>Greedy wrapping at <paramref name="size"/>: the word ranges of each line.</summary>
    private static List<(int First, int Last)> Wrap(MeasuredParagraph p, float size, float boxWidth, out float widest)
    {
        var k = size / MeasureSize;
        var lines = new List<(int, int)>();
        widest = 0;
        if (p.Words.Count == 0)
        {
            lines.Add((0, -1));
            return lines;
        }
        var first = 0;
        var width = p.Words[0].Width * k;
        for (var w = 1; w < p.Words.Count; w++)
        {
            var gaps = p.Words[w].Start - p.Words[w - 1].End;
            var next = width + gaps * p.SpaceWidth * k + p.Words[w].Width * k;
            if (next > boxWidth + Slack)
            {
                lines.Add((first, w - 1));
                widest = Math.Max(widest, width);
                first = w;
                width = p.Words[w].Width * k;
            }
            else width = next;
        }
        lines.Add((first, p.Words.Count - 1));
        widest = Math.Max(widest, width);
        return lines;
    }

    private bool Fits(TextCard card, MeasuredParagraph[] paragraphs, float size)
    {
        var lineCount = 0;
        foreach (var p in paragraphs)
        {
            var available = Available(card, size);
            lineCount += Wrap(p, size, available, out var widest).Count;
            if (widest > available + Slack) return false;
        }
        return lineCount * LineHeight(card, size) <= card.BoxHeight + Slack;
    }

    // ---- placing ----

    private TextLayoutResult Place(TextCard card, string[] paragraphs, MeasuredParagraph[] measured, float size)
    {
        var lineHeight = LineHeight(card, size);
        using var font = _fonts.Font(card.Font, size);
        var ascent = -font.Metrics.Ascent;
        var natural = NaturalHeight(card.Font, size);

        var pending = new List<(string Text, bool Rtl)>();
        var fits = true;
        var available = Available(card, size);
        var pad = SidePadding(card, size);
        for (var i = 0; i < paragraphs.Length; i++)
        {
            var p = measured[i];
            foreach (var (first, last) in Wrap(p, size, available, out var widest))
            {
                var text = last < first ? "" : paragraphs[i][p.Words[first].Start..p.Words[last].End];
                pending.Add((text, p.Rtl));
                if (widest > available + Slack) fits = false;
            }
        }
        var block = pending.Count * lineHeight;
        if (block > card.BoxHeight + Slack) fits = false;
        var top = card.VerticalAlign switch
        {
            TextAlign.Start => 0f,
            TextAlign.End => card.BoxHeight - block,
            _ => (card.BoxHeight - block) / 2f,
        };

        var lines = new List<LayoutLine>(pending.Count);
        for (var i = 0; i < pending.Count; i++)
        {
            var (text, rtl) = pending[i];
            var runs = text.Length == 0 ? new List<ShapedRun>() : ShapeLine(text, card.Font, rtl, size, out _);
            var width = 0f;
            foreach (var r in runs) width += r.Width;
            var x = Align(card.Align, rtl) switch
            {
                Side.Left => pad,
                Side.Right => card.BoxWidth - pad - width,
                _ => (card.BoxWidth - width) / 2f,
            };
            var baseline = top + i * lineHeight + (lineHeight - natural) / 2f + ascent;
            lines.Add(new LayoutLine(text, rtl, runs, width, x, baseline));
        }
        return new TextLayoutResult(size, lineHeight, lines, fits);
    }

    private enum Side { Left, Centre, Right }

    /// <summary>Start is the reading side: the left for left-to-right text, the right for right-to-left.</summary>
    private static Side Align(TextAlign align, bool rtl) => align switch
    {
        TextAlign.Start => rtl ? Side.Right : Side.Left,
        TextAlign.End => rtl ? Side.Left : Side.Right,
        _ => Side.Centre,
    };
}
