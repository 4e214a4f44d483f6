using AyoSholat.Platform;

namespace AyoSholat.App.Scenes.Materi;

/// <summary>
/// Cuts a text into pages that each fit a box at full size: words are wrapped greedily at the box's width
/// (as text cards wrap them) and a page takes as many lines as the box is tall.
/// </summary>
public static class TextPages
{
    public static List<string> Split(string text, FontFace face, float size, float lineSpacing, float boxWidth, float boxHeight)
    {
        var available = boxWidth - 2f * TextMeasure.SidePadding * size;
        var linesPerPage = Math.Max(1, (int)MathF.Floor(boxHeight / TextMeasure.LineHeight(face, size, lineSpacing) + 0.001f));
        var space = TextMeasure.SpaceEm(face) * size;

        var pages = new List<string>();
        var page = new List<string>();
        var lines = 0;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var width = -1f;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var w = TextMeasure.WordEm(word, face) * size;
                if (width >= 0 && width + space + w <= available)
                {
                    width += space + w;
                    page.Add(" ");
                    page.Add(word);
                    continue;
                }
                // A new line; a full page goes out first.
                if (lines == linesPerPage)
                {
                    pages.Add(Join(page));
                    page.Clear();
                    lines = 0;
                }
                else if (width >= 0)
                {
                    page.Add(" ");
                }
                lines++;
                width = w;
                page.Add(word);
            }
            if (width >= 0) page.Add("\n");
        }
        if (page.Count > 0) pages.Add(Join(page));
        if (pages.Count == 0) pages.Add("");
        return pages;
    }

    /// <summary>How many lines the text takes in a box of <paramref name="boxWidth"/> (no page limit).</summary>
    public static int Lines(string text, FontFace face, float size, float boxWidth)
    {
        var available = boxWidth - 2f * TextMeasure.SidePadding * size;
        var space = TextMeasure.SpaceEm(face) * size;
        var lines = 0;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var width = -1f;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var w = TextMeasure.WordEm(word, face) * size;
                if (width >= 0 && width + space + w <= available) width += space + w;
                else
                {
                    lines++;
                    width = w;
                }
            }
        }
        return lines;
    }

    private static string Join(List<string> parts) => string.Concat(parts).Trim();
}
