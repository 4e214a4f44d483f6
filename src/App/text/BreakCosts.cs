namespace AyoSholat.App.Text;

/// <summary>
/// What the reading pager weighs: a page costs more than any line break inside it, so line breaks never add
/// a page; a page that ends inside a verse or clause costs more than two pages, so a child who turns the page
/// never turns it in the middle of a phrase when a page more avoids it; a line costs less than a break inside
/// a verse, so a short verse takes a line of its own rather than being cut; the rest keeps the lines of a
/// verse, clause or paragraph even.
/// </summary>
internal static class BreakCosts
{
    public const float Page = 1000;
    private const float Line = 1;
    private static readonly float[] LineBreak = { 0, 2, 12, 60 }; // by BreakPlace: end, clause, space, hyphen
    private static readonly float[] PageBreak = { 0, 60, 2 * Page, 2 * Page + 400 };
    /// <summary>Uneven lines: a line broken inside a verse or clause that leaves this much of its room empty, squared.</summary>
    private const float Ragged = 8;
    /// <summary>The end of a verse or sentence (or of a clause) inside a line that then breaks in the middle of the next one: a verse too long for a line starts a line of its own.</summary>
    private static readonly float[] Straddle = { 10, 6 };
    /// <summary>
    /// A line filled less than <see cref="ShortLine"/>: one or two words alone, worst as the tail of a verse or
    /// clause cut before it (a widow), less bad as a short clause of its own ("Ya Allah,") inside a paragraph.
    /// </summary>
    private const float Widow = 15, Short = 4, ShortLine = 0.4f;
    /// <summary>A word wider than a whole line: it is set alone and its card will shrink; only when nothing else can be done.</summary>
    private const float Overfull = 100_000;

    /// <summary>A page that ends at <paramref name="place"/>.</summary>
    public static float PageEndingAt(BreakPlace place) => Page + PageBreak[(int)place];

    /// <summary>
    /// A line filled to <paramref name="fill"/> of its room that ends at <paramref name="end"/>, starts a verse,
    /// clause or paragraph (<paramref name="startsUnit"/>) or not, and passes over <paramref name="inside"/>, the
    /// best place between its words (<see cref="BreakPlace.Hyphen"/> for none).
    /// </summary>
    public static float LineOf(float fill, BreakPlace end, bool startsUnit, bool endsParagraph, BreakPlace inside)
    {
        var cost = Line + LineBreak[(int)end] + (fill > 1 ? Overfull : 0);
        var pause = end <= BreakPlace.Clause;
        if (fill < ShortLine && !(startsUnit && endsParagraph)) cost += pause && !startsUnit ? Widow : Short;
        if (pause) return cost;
        // Cut inside a verse or clause: the line should be full, and should not hold the end of another.
        cost += Ragged * (1 - fill) * (1 - fill);
        if (inside <= BreakPlace.Clause) cost += Straddle[(int)inside];
        return cost;
    }
}
