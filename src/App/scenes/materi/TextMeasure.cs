using AyoSholat.Platform;

namespace AyoSholat.App.Scenes.Materi;

/// <summary>
/// Word widths, in em, of the bundled fonts (Quicksand for Latin text, Noto Naskh Arabic), so that a
/// long reading can be cut into pages that each fit the reading area at full size. The figures are the
/// fonts' own advances; an Arabic letter is measured in the form it takes in its word (alone, first,
/// middle or last). A small margin keeps the estimate at or above what the shaper lays out, so a page
/// never needs more lines than counted here.
/// </summary>
public static class TextMeasure
{
    /// <summary>Ascent plus descent of each face, in em: one line at a card's natural spacing (1.25).</summary>
    public const float ArabicLineEm = 1.703f, LatinLineEm = 1.25f;

    /// <summary>Room a text card keeps free at each side, as a fraction of its font size.</summary>
    public const float SidePadding = 0.05f;

    private const float ArabicMargin = 1.08f, LatinMargin = 1.03f;
    private const float ArabicSpace = 0.221f;
    private const float UnknownLatin = 0.7f;

    /// <summary>Height of one line of <paramref name="face"/> at <paramref name="size"/> with a card's line spacing.</summary>
    public static float LineHeight(FontFace face, float size, float lineSpacing) =>
        (IsArabic(face) ? ArabicLineEm : LatinLineEm) * size * lineSpacing / 1.25f;

    public static bool IsArabic(FontFace face) => face is FontFace.Arabic or FontFace.ArabicBold;

    /// <summary>Width of a space, in em.</summary>
    public static float SpaceEm(FontFace face) =>
        IsArabic(face) ? ArabicSpace * ArabicMargin : Latin(face)[0] / 1000f * LatinMargin;

    /// <summary>Width of one word (no spaces), in em.</summary>
    public static float WordEm(string word, FontFace face) => IsArabic(face) ? ArabicWordEm(word) : LatinWordEm(word, face);

    private static float LatinWordEm(string word, FontFace face)
    {
        var table = Latin(face);
        var sum = 0f;
        foreach (var c in word)
            sum += c is >= ' ' and <= '~' ? table[c - ' '] / 1000f : UnknownLatin;
        return sum * LatinMargin;
    }

    private static int[] Latin(FontFace face) => face == FontFace.LatinBold ? QuicksandBold : QuicksandMedium;

    /// <summary>Sum of the letters in their joining forms; marks take no room.</summary>
    private static float ArabicWordEm(string word)
    {
        var sum = 0f;
        var joinsPrevious = false;
        for (var i = 0; i < word.Length; i++)
        {
            var c = word[i];
            if (IsMark(c)) continue;
            if (!Forms.TryGetValue(c, out var f))
            {
                sum += Other(c);
                joinsPrevious = false;
                continue;
            }
            var next = NextLetter(word, i + 1);
            var joinsNext = DualJoining(c) && next != '\0' && Forms.ContainsKey(next) && next != '\u0621';
            var joinsBack = joinsPrevious && c != '\u0621';
            sum += (joinsBack, joinsNext) switch
            {
                (false, false) => f.Alone,
                (false, true) => f.First,
                (true, true) => f.Middle,
                _ => f.Last,
            } / 1000f;
            joinsPrevious = joinsNext;
        }
        return sum * ArabicMargin;
    }

    private static char NextLetter(string word, int from)
    {
        for (var i = from; i < word.Length; i++)
            if (!IsMark(word[i])) return word[i];
        return '\0';
    }

    private static bool IsMark(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED' or '\u200C' or '\u200D';

    /// <summary>Letters that join on both sides; the others (alef, dal, ra, waw, ta marbuta, hamza) only to the one before.</summary>
    private static bool DualJoining(char c) => c is not ('\u0621' or '\u0622' or '\u0623' or '\u0624' or '\u0625' or '\u0627'
        or '\u0629' or '\u062F' or '\u0630' or '\u0631' or '\u0632' or '\u0648' or '\u0671');

    /// <summary>Digits, the comma and the ornate parentheses of the verse numbers.</summary>
    private static float Other(char c) => c switch
    {
        '\u060C' => 0.212f,
        >= '\u0660' and <= '\u0669' => 0.48f,
        '\uFD3E' or '\uFD3F' => 0.5f,
        '\u0671' => 0.253f,
        _ => UnknownLatin,
    };

    private readonly record struct Form(int Alone, int First, int Middle, int Last);

    // Advances in 1/1000 em of Noto Naskh Arabic Regular.
    private static readonly Dictionary<char, Form> Forms = new()
    {
        ['\u0621'] = new(437, 437, 437, 437),
        ['\u0622'] = new(238, 238, 253, 253),
        ['\u0623'] = new(238, 238, 253, 253),
        ['\u0624'] = new(468, 468, 468, 468),
        ['\u0625'] = new(256, 256, 253, 253),
        ['\u0626'] = new(618, 275, 292, 687),
        ['\u0627'] = new(238, 238, 253, 253),
        ['\u0628'] = new(772, 275, 292, 817),
        ['\u0629'] = new(408, 408, 467, 467),
        ['\u062A'] = new(772, 275, 360, 817),
        ['\u062B'] = new(772, 275, 360, 817),
        ['\u062C'] = new(636, 636, 666, 666),
        ['\u062D'] = new(636, 636, 666, 666),
        ['\u062E'] = new(636, 636, 666, 666),
        ['\u062F'] = new(414, 414, 474, 474),
        ['\u0630'] = new(414, 414, 474, 474),
        ['\u0631'] = new(386, 386, 404, 404),
        ['\u0632'] = new(386, 386, 404, 404),
        ['\u0633'] = new(1013, 658, 663, 1017),
        ['\u0634'] = new(1013, 658, 663, 1017),
        ['\u0635'] = new(1096, 786, 778, 1099),
        ['\u0636'] = new(1096, 786, 778, 1099),
        ['\u0637'] = new(769, 660, 629, 775),
        ['\u0638'] = new(769, 660, 629, 775),
        ['\u0639'] = new(604, 505, 414, 477),
        ['\u063A'] = new(604, 505, 414, 477),
        ['\u0641'] = new(848, 420, 387, 817),
        ['\u0642'] = new(647, 420, 387, 642),
        ['\u0643'] = new(558, 415, 459, 736),
        ['\u0644'] = new(595, 212, 245, 591),
        ['\u0645'] = new(489, 456, 413, 528),
        ['\u0646'] = new(586, 275, 292, 585),
        ['\u0647'] = new(408, 508, 381, 452),
        ['\u0648'] = new(468, 468, 468, 468),
        ['\u0649'] = new(618, 275, 292, 687),
        ['\u064A'] = new(618, 343, 360, 687),
    };

    // Advances in 1/1000 em of the printable ASCII characters, from the space to the tilde.
    private static readonly int[] QuicksandMedium =
    {
        277, 233, 410, 677, 582, 799, 697, 204, 364, 364, 341, 571, 241, 394, 221, 549,
        606, 351, 549, 521, 645, 567, 543, 548, 578, 550, 237, 254, 524, 562, 527, 510,
        967, 642, 653, 638, 717, 570, 564, 695, 719, 265, 560, 663, 550, 822, 732, 762,
        600, 763, 680, 582, 617, 708, 672, 953, 634, 581, 646, 403, 549, 403, 576, 688,
        245, 614, 614, 514, 614, 570, 390, 627, 579, 227, 261, 555, 253, 918, 589, 606,
        614, 614, 413, 477, 380, 580, 548, 761, 486, 579, 482, 412, 230, 412, 508,
    };

    private static readonly int[] QuicksandBold =
    {
        280, 267, 430, 693, 597, 816, 709, 212, 357, 357, 363, 578, 275, 396, 249, 568,
        614, 364, 536, 522, 708, 579, 548, 569, 588, 548, 273, 294, 525, 619, 525, 527,
        964, 639, 655, 627, 715, 572, 562, 696, 719, 275, 552, 655, 562, 819, 735, 759,
        603, 755, 687, 597, 626, 705, 678, 943, 655, 596, 648, 407, 568, 407, 618, 704,
        259, 623, 623, 515, 623, 580, 417, 633, 586, 236, 275, 569, 270, 922, 596, 614,
        623, 623, 434, 482, 409, 587, 562, 768, 487, 587, 484, 401, 248, 401, 540,
    };
}
