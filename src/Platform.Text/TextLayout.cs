using SkiaSharp;

namespace AyoSholat.Platform.Text;

/// <summary>
/// One shaped run: glyph ids, their positions (relative to the run's left end and the baseline) and, for
/// each glyph, the index in <see cref="Text"/> of the character it came from. <see cref="Start"/> is where
/// the run's text begins in its line.
/// </summary>
public sealed record ShapedRun(FontFace Face, bool Rtl, ushort[] Glyphs, SKPoint[] Positions, uint[] Clusters, float Width, string Text, int Start);

/// <summary>A laid-out line: its runs in display order, where it starts in the box and its baseline.</summary>
public sealed record LayoutLine(string Text, bool Rtl, IReadOnlyList<ShapedRun> Runs, float Width, float X, float Baseline)
{
    /// <summary>
    /// The leftmost and rightmost glyph origins, in the box, of the characters <paramref name="start"/> to
    /// <paramref name="end"/> of <see cref="Text"/>; null where none of them drew a glyph.
    /// </summary>
    public (float Left, float Right)? Span(int start, int end)
    {
        float left = float.MaxValue, right = float.MinValue;
        var x = X;
        foreach (var run in Runs)
        {
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                var at = run.Start + (int)run.Clusters[g];
                if (at < start || at >= end) continue;
                left = MathF.Min(left, x + run.Positions[g].X);
                right = MathF.Max(right, x + run.Positions[g].X);
            }
            x += run.Width;
        }
        return left == float.MaxValue ? null : (left, right);
    }
}

/// <summary>The result of laying a text card out in its box, in UI units (origin at the box's top-left, Y down).</summary>
public sealed record TextLayoutResult(float FontSize, float LineHeight, IReadOnlyList<LayoutLine> Lines, bool Fits)
{
    public float BlockHeight => Lines.Count * LineHeight;
}

/// <summary>
/// Lays out a <see cref="TextCard"/>: paragraphs at "\n", each right to left or left to right (the card's
/// direction, else its first letter's); words wrapped greedily at the box width, never before a word that
/// stays with the one before it (<see cref="LineBreak.None"/>); the font shrunk, down to half its size, until
/// every line fits the width and the lines fit the height.
/// Line height is the face's own height (ascent plus descent) times LineSpacing / 1.25, so a LineSpacing of
/// 1.25 is the face's natural spacing: Arabic with its harakat above and below gets the room it needs.
/// The same layout measures text for the screens that cut it into pages (<see cref="ITextMeasurer"/>), so
/// what they measure is what is drawn. Calls are serialised: the shapers are shared.
/// </summary>
public sealed partial class TextLayout : ITextMeasurer
{
    private const float Slack = 0.01f;

    private readonly FontSet _fonts;
    private readonly object _gate = new();

    public TextLayout(FontSet fonts) => _fonts = fonts;

    public FontSet Fonts => _fonts;

    public TextLayoutResult Layout(TextCard card)
    {
        lock (_gate)
        {
            var paragraphs = TextCard.Paragraphs(card.Text);
            var measured = new MeasuredParagraph[paragraphs.Length];
            for (var i = 0; i < paragraphs.Length; i++) measured[i] = MeasureLocked(paragraphs[i], card);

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
            return Place(card, measured, size);
        }
    }

    public MeasuredParagraph Measure(string paragraph, TextCard style)
    {
        lock (_gate) return MeasureLocked(paragraph, style);
    }

    public float LineRoom(TextCard style) => Available(style, style.FontSize);

    public float LineHeight(TextCard style)
    {
        lock (_gate) return LineHeight(style, style.FontSize);
    }

    /// <summary>Shapes one stretch of text at <paramref name="size"/> into runs in display order.</summary>
    private List<ShapedRun> Shape(string text, FontFace primary, bool paragraphRtl, float size, out float width)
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
        return new ShapedRun(run.Face, run.Rtl, glyphs, result.Points, clusters, result.Width, text.Substring(run.Start, run.Length), run.Start);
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

    // ---- wrapping ----

    /// <summary>Greedy wrapping at <paramref name="size"/>: the word ranges of each line.</summary>
    private static List<(int First, int Last)> Wrap(MeasuredParagraph p, float size, float boxWidth, out float widest)
    {
        var lines = new List<(int, int)>();
        widest = 0;
        if (p.Count == 0)
        {
            lines.Add((0, -1));
            return lines;
        }
        var first = 0;
        var last = GroupEnd(p, 0);
        for (var next = last + 1; next < p.Count; next = last + 1)
        {
            var end = GroupEnd(p, next);
            if (p.Width(first, end, size) > boxWidth + Slack)
            {
                lines.Add((first, last));
                widest = Math.Max(widest, p.Width(first, last, size));
                first = next;
            }
            last = end;
        }
        lines.Add((first, last));
        widest = Math.Max(widest, p.Width(first, last, size));
        return lines;
    }

    /// <summary>The last word of the group that starts at <paramref name="from"/>: the words up to the next space a line may break at.</summary>
    private static int GroupEnd(MeasuredParagraph p, int from)
    {
        var end = from;
        while (end + 1 < p.Count && p[end + 1].Before != LineBreak.Space) end++;
        return end;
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

    private TextLayoutResult Place(TextCard card, MeasuredParagraph[] measured, float size)
    {
        var lineHeight = LineHeight(card, size);
        using var font = _fonts.Font(card.Font, size);
        var ascent = -font.Metrics.Ascent;
        var natural = NaturalHeight(card.Font, size);

        var pending = new List<(string Text, bool Rtl)>();
        var fits = true;
        var available = Available(card, size);
        var pad = SidePadding(card, size);
        foreach (var p in measured)
        {
            foreach (var (first, last) in Wrap(p, size, available, out var widest))
            {
                pending.Add((p.Line(first, last), p.RightToLeft));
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
            var runs = text.Length == 0 ? new List<ShapedRun>() : Shape(text, card.Font, rtl, size, out _);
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
