using System.Text;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes.Materi;

/// <summary>
/// Cuts a text into lines and pages that fit a box at full size. Words are wrapped greedily at the box's
/// width with the widths of <see cref="TextMeasure"/>, which are never below the shaped ones; a word too
/// long for a line (a long transliteration) is broken after one of its hyphens. The lines are written out
/// with line breaks, so a text card lays out exactly these lines and needs no shrinking.
/// </summary>
public static class TextPages
{
    /// <summary>The pages of <paramref name="text"/>, each as many lines as the box is tall.</summary>
    public static List<string> Split(string text, FontFace face, float size, float lineSpacing, float boxWidth, float boxHeight)
    {
        var linesPerPage = Math.Max(1, (int)MathF.Floor(boxHeight / TextMeasure.LineHeight(face, size, lineSpacing) + 0.001f));
        var lines = Wrap(text, face, size, boxWidth);
        var pages = new List<string>();
        for (var i = 0; i < lines.Count; i += linesPerPage)
            pages.Add(string.Join("\n", lines.Skip(i).Take(linesPerPage)));
        if (pages.Count == 0) pages.Add("");
        return pages;
    }

    /// <summary>The lines of <paramref name="text"/> in a box of <paramref name="boxWidth"/>.</summary>
    public static List<string> Wrap(string text, FontFace face, float size, float boxWidth)
    {
        var available = boxWidth - 2f * TextMeasure.SidePadding * size;
        var space = TextMeasure.SpaceEm(face) * size;
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var width = -1f;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var pieces = TextMeasure.WordEm(word, face) * size > available ? AfterHyphens(word) : new[] { word };
                for (var p = 0; p < pieces.Length; p++)
                {
                    var w = TextMeasure.WordEm(pieces[p], face) * size;
                    var gap = p == 0 ? space : 0f;
                    if (width >= 0 && width + gap + w <= available)
                    {
                        if (p == 0) line.Append(' ');
                        line.Append(pieces[p]);
                        width += gap + w;
                        continue;
                    }
                    if (width >= 0) lines.Add(line.ToString());
                    line.Clear().Append(pieces[p]);
                    width = w;
                }
            }
            if (width >= 0) lines.Add(line.ToString());
            line.Clear();
        }
        return lines;
    }

    /// <summary>"Attahiyyaatul-mubaarakaatu" as "Attahiyyaatul-", "mubaarakaatu".</summary>
    private static string[] AfterHyphens(string word)
    {
        var pieces = new List<string>();
        var start = 0;
        for (var i = 0; i < word.Length - 1; i++)
        {
            if (word[i] != '-' || i == 0) continue;
            pieces.Add(word[start..(i + 1)]);
            start = i + 1;
        }
        pieces.Add(word[start..]);
        return pieces.ToArray();
    }
}
