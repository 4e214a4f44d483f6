using AyoSholat.Platform;

namespace AyoSholat.App.Text;

/// <summary>
/// Sets a reading into lines and pages that its text cards show at full size. The lines are chosen for the
/// whole text at once, with the widths of the text measurer (the layout that draws the cards): a page ends
/// at the end of a verse or a clause wherever a clause is not longer than what is left of its page, as few
/// pages as that allows, and line breaks where the text pauses (<see cref="BreakPlace"/>):
/// a Qur'an verse is broken only when it is longer than a line, a verse number or "(2×)" never starts a line, and the lines of a
/// paragraph are kept even (<see cref="BreakCosts"/>). The lines are written out with line breaks, so a card
/// lays out exactly them.
/// </summary>
public sealed class ReadingPager
{
    private readonly ITextMeasurer _measure;

    public ReadingPager(ITextMeasurer measure) => _measure = measure;

    /// <summary>The height of one line of <paramref name="style"/>.</summary>
    public float LineHeight(TextCard style) => _measure.LineHeight(style);

    /// <summary>How many lines of <paramref name="style"/> its box holds.</summary>
    public int LinesPerPage(TextCard style) =>
        Math.Max(1, (int)MathF.Floor(style.BoxHeight / _measure.LineHeight(style) + 0.001f));

    /// <summary>Whether every word of <paramref name="text"/> fits a line of <paramref name="style"/>, so that a card never shrinks it.</summary>
    public bool WordsFit(string text, TextCard style)
    {
        var room = _measure.LineRoom(style);
        foreach (var paragraph in TextCard.Paragraphs(text))
        {
            var p = _measure.Measure(paragraph, style);
            for (var w = 0; w < p.Count; w++)
                if (p.Width(w, w, style.FontSize) > room) return false;
        }
        return true;
    }

    /// <summary>The pages of <paramref name="text"/> in cards of <paramref name="style"/>, each its lines joined by "\n".</summary>
    public List<string> Pages(string text, TextCard style)
    {
        var pages = new List<string>();
        foreach (var lines in Set(text, style, LinesPerPage(style))) pages.Add(string.Join("\n", lines));
        return pages;
    }

    /// <summary>The lines of <paramref name="text"/> in a card of <paramref name="style"/> as tall as they need.</summary>
    public List<string> Lines(string text, TextCard style) => Set(text, style, int.MaxValue)[0];

    /// <summary>A place where a line may start: a word of a paragraph, or the end of the text.</summary>
    private readonly record struct Point(int Paragraph, int Word, BreakPlace Place);

    private List<List<string>> Set(string text, TextCard style, int linesPerPage)
    {
        var paragraphs = TextCard.Paragraphs(text);
        var measured = new MeasuredParagraph[paragraphs.Length];
        var points = new List<Point>();
        for (var k = 0; k < paragraphs.Length; k++)
        {
            var p = measured[k] = _measure.Measure(paragraphs[k], style);
            points.Add(new Point(k, 0, BreakPlace.End));
            var places = ReadingBreaks.Of(p);
            for (var w = 1; w < p.Count; w++)
                if (places[w] is { } place) points.Add(new Point(k, w, place));
        }
        points.Add(new Point(paragraphs.Length, 0, BreakPlace.End));

        var room = _measure.LineRoom(style);
        var size = style.FontSize;
        var n = points.Count - 1;
        // A card as tall as its text needs is one page: its lines are chosen with no count of lines kept, so
        // the work grows with the words and not with their square.
        if (linesPerPage >= n) return Trace(points, measured, OnePage(points, measured, room, size), n);
        var perPage = linesPerPage;

        // best[j, c]: the cheapest setting of the text before point j whose last page has c lines (c = 0: a page
        // is about to start at j). from[j, c] is the point the last line started at (or, for c = 0, the
        // line count of the page it closed).
        var best = new float[n + 1, perPage + 1];
        var from = new int[n + 1, perPage + 1];
        for (var j = 0; j <= n; j++)
            for (var c = 0; c <= perPage; c++)
                best[j, c] = float.PositiveInfinity;
        best[0, 0] = 0;

        for (var i = 0; i <= n; i++)
        {
            // A page break at i, after a page of c lines.
            if (i > 0 && i < n)
            {
                for (var c = 1; c <= perPage; c++)
                {
                    var cost = best[i, c] + BreakCosts.PageEndingAt(points[i].Place);
                    if (cost < best[i, 0])
                    {
                        best[i, 0] = cost;
                        from[i, 0] = c;
                    }
                }
            }
            if (i == n) break;
            foreach (var (j, line) in LinesFrom(points, measured, i, room, size))
            {
                for (var c = 0; c < perPage; c++)
                {
                    var cost = best[i, c] + line;
                    if (cost < best[j, c + 1])
                    {
                        best[j, c + 1] = cost;
                        from[j, c + 1] = i;
                    }
                }
            }
        }

        var lines = 1;
        for (var c = 2; c <= perPage; c++)
            if (best[n, c] < best[n, lines]) lines = c;
        return Trace(points, measured, from, n, lines);
    }

    /// <summary>
    /// Words one line may hold at most, past the width: a line of words that measure next to nothing (marks
    /// alone, zero-width letters) would otherwise run to the end of its paragraph from every point.
    /// </summary>
    private const int MaxWordsOnALine = 256;

    /// <summary>Each point a line from point <paramref name="i"/> can reach within its paragraph, with the line's cost.</summary>
    private static IEnumerable<(int End, float Cost)> LinesFrom(List<Point> points, MeasuredParagraph[] measured, int i, float room, float size)
    {
        var n = points.Count - 1;
        var para = measured[points[i].Paragraph];
        var first = points[i].Word;
        var startsUnit = i == 0 || points[i].Place <= BreakPlace.Clause;
        var inside = BreakPlace.Hyphen; // the best place the line passes over
        // The line's width at the paragraph's measuring size, word by word as it grows (as MeasuredParagraph.Width sums it).
        var sum = para.Count == 0 ? 0f : para[first].Width;
        var upTo = first;
        var scale = size / para.Size;
        for (var j = i + 1; j <= n; j++)
        {
            if (j > i + 1 && points[j - 1].Place < inside) inside = points[j - 1].Place;
            var endsParagraph = points[j].Paragraph != points[i].Paragraph;
            var lastWord = endsParagraph ? para.Count - 1 : points[j].Word - 1;
            for (; upTo < lastWord; upTo++)
                sum += (para[upTo + 1].Start - para[upTo].End) * para.SpaceWidth + para[upTo + 1].Width;
            var width = lastWord < first ? 0f : sum * scale;
            if (j > i + 1 && (width > room || lastWord - first >= MaxWordsOnALine)) yield break;
            var end = endsParagraph ? BreakPlace.End : points[j].Place;
            yield return (j, BreakCosts.LineOf(width / room, end, startsUnit, endsParagraph, inside));
            if (endsParagraph) yield break;
        }
    }

    /// <summary>The cheapest lines for the whole text on one page: for each point, where the line that ends there starts.</summary>
    private static int[] OnePage(List<Point> points, MeasuredParagraph[] measured, float room, float size)
    {
        var n = points.Count - 1;
        var best = new float[n + 1];
        var from = new int[n + 1];
        Array.Fill(best, float.PositiveInfinity);
        best[0] = 0;
        for (var i = 0; i < n; i++)
        {
            foreach (var (j, line) in LinesFrom(points, measured, i, room, size))
            {
                var cost = best[i] + line;
                if (cost < best[j])
                {
                    best[j] = cost;
                    from[j] = i;
                }
            }
        }
        return from;
    }

    /// <summary>The one page of <see cref="OnePage"/>'s choices, walked back from the end of the text.</summary>
    private static List<List<string>> Trace(List<Point> points, MeasuredParagraph[] measured, int[] from, int end)
    {
        var page = new List<string>();
        for (var j = end; j > 0; j = from[j])
            page.Add(LineText(points, measured, from[j], j));
        page.Reverse();
        return [page];
    }

    private static string LineText(List<Point> points, MeasuredParagraph[] measured, int i, int j)
    {
        var para = measured[points[i].Paragraph];
        var lastWord = points[j].Paragraph != points[i].Paragraph ? para.Count - 1 : points[j].Word - 1;
        return para.Line(points[i].Word, lastWord);
    }

    /// <summary>Walks the choices back from the end of the text: the pages, each a list of lines.</summary>
    private static List<List<string>> Trace(List<Point> points, MeasuredParagraph[] measured, int[,] from, int end, int lastPageLines)
    {
        var pages = new List<List<string>> { new() };
        var j = end;
        var c = lastPageLines;
        while (j > 0 || c > 0)
        {
            if (c == 0)
            {
                c = from[j, 0];
                pages.Add(new List<string>());
                continue;
            }
            var i = from[j, c];
            pages[^1].Add(LineText(points, measured, i, j));
            j = i;
            c--;
        }
        pages.Reverse();
        foreach (var page in pages) page.Reverse();
        return pages;
    }
}
