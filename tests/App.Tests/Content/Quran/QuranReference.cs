using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace AyoSholat.App.Tests.Content.Quran;

/// <summary>One Arabic text of the pack that quotes the Qur'an, with where it is.</summary>
/// <param name="Reference">The page's "QS. Name [n]: v" reference, or null for a recited surah (its verse marks say which verses).</param>
internal sealed record Quotation(string File, string Place, string Arabic, string? Reference);

/// <summary>
/// The reference text (the fixture in this folder, in the Indonesian standard mushaf's spelling) and the comparison
/// of a quotation with it, word by word and letter for letter: two words are the same when they are equal after
/// Unicode NFC, every mark and pause sign counted. Only the verse marks ﴿n﴾ are the app's own.
/// </summary>
internal sealed partial class QuranReference
{
    public sealed record Chapter(int Id, string Name, int TotalVerses, IReadOnlyDictionary<int, string> Verses);

    /// <summary>A word as written, and in NFC for comparing.</summary>
    private readonly record struct Word(string Shown, string Nfc, int Verse);

    private QuranReference(IReadOnlyDictionary<int, Chapter> chapters) => Chapters = chapters;

    public IReadOnlyDictionary<int, Chapter> Chapters { get; }

    public static readonly Lazy<QuranReference> Fixture = new(() =>
        Load(Path.Combine(Path.GetDirectoryName(Pack.Dir)!, "tests", "App.Tests", "Content", "Quran", "quran-kemenag.json")));

    public static QuranReference Load(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var chapters = new Dictionary<int, Chapter>();
        foreach (var c in doc.RootElement.GetProperty("chapters").EnumerateArray())
        {
            var verses = c.GetProperty("verses").EnumerateArray()
                .ToDictionary(v => v.GetProperty("id").GetInt32(), v => v.GetProperty("text").GetString()!);
            var id = c.GetProperty("id").GetInt32();
            chapters[id] = new Chapter(id, c.GetProperty("name_latin").GetString()!, c.GetProperty("total_verses").GetInt32(), verses);
        }
        return new QuranReference(chapters);
    }

    [GeneratedRegex(@"^QS\. (?<name>.+?) \[(?<chapter>\d+)\]: (?<first>\d+)(?:-(?<last>\d+))?(?<part> \(potongan[^)]*\))?$")]
    private static partial Regex CitedVerses();

    [GeneratedRegex(@"﴿(?<n>[٠-٩0-9]+)﴾")]
    private static partial Regex VerseMark();

    /// <summary>Every fault of one quotation, each a line naming the file, the place, the verse and the word.</summary>
    public IEnumerable<string> Problems(Quotation q) => q.Reference is null ? RecitedSurah(q) : CitedVerse(q);

    /// <summary>A dalil page: its text is the verse (or verses) its reference names, or a run of their words when the reference says "potongan".</summary>
    private IEnumerable<string> CitedVerse(Quotation q)
    {
        var m = CitedVerses().Match(q.Reference!);
        if (!m.Success)
        {
            yield return $"{q.File}: {q.Place}: reference not understood: {q.Reference}";
            yield break;
        }
        var chapter = int.Parse(m.Groups["chapter"].Value, CultureInfo.InvariantCulture);
        var first = int.Parse(m.Groups["first"].Value, CultureInfo.InvariantCulture);
        var last = m.Groups["last"].Success ? int.Parse(m.Groups["last"].Value, CultureInfo.InvariantCulture) : first;
        var name = $"{m.Groups["name"].Value} [{chapter}]";
        var reference = new List<Word>();
        for (var v = first; v <= last; v++)
        {
            if (!Chapters.TryGetValue(chapter, out var c) || !c.Verses.TryGetValue(v, out var text))
            {
                yield return $"{q.File}: {q.Place}: {name}: {v}: not in the reference fixture (run tools/refresh-quran-fixture.sh)";
                yield break;
            }
            reference.AddRange(Words(text, v));
        }
        foreach (var (verse, problem) in Differences(Words(q.Arabic, first), reference, part: m.Groups["part"].Success))
            yield return $"{q.File}: {q.Place}: {name}: {verse}: {problem}";
    }

    /// <summary>A recited surah: verses ended by their marks ﴿n﴾, all of one surah of the fixture, each whole and complete.</summary>
    private IEnumerable<string> RecitedSurah(Quotation q)
    {
        var verses = new List<(int Number, string Text)>();
        var start = 0;
        foreach (Match mark in VerseMark().Matches(q.Arabic))
        {
            var digits = new string(mark.Groups["n"].Value.Select(d => (char)('0' + (int)char.GetNumericValue(d))).ToArray());
            verses.Add((int.Parse(digits, CultureInfo.InvariantCulture), q.Arabic[start..mark.Index]));
            start = mark.Index + mark.Length;
        }
        if (q.Arabic[start..].Any(char.IsLetter))
            yield return $"{q.File}: {q.Place}: text after the last verse mark";

        // The surah is the one whose verses differ least from the quoted ones.
        var best = Chapters.Values
            .Select(c => (Chapter: c, Cost: verses.Sum(v => c.Verses.TryGetValue(v.Number, out var r)
                ? Differences(Words(v.Text, v.Number), Words(r, v.Number), part: false).Count
                : Words(v.Text, v.Number).Count)))
            .MinBy(x => x.Cost);
        var words = verses.Sum(v => Words(v.Text, v.Number).Count);
        if (best.Chapter is null || best.Cost * 2 > words)
        {
            yield return $"{q.File}: {q.Place}: no surah of the reference fixture matches (run tools/refresh-quran-fixture.sh)";
            yield break;
        }
        var ch = best.Chapter;
        var name = $"{ch.Name} [{ch.Id}]";
        for (var n = 1; n <= ch.TotalVerses; n++)
            if (verses.All(v => v.Number != n))
                yield return $"{q.File}: {q.Place}: {name}: {n}: verse missing";
        foreach (var (number, text) in verses)
        {
            if (!ch.Verses.TryGetValue(number, out var reference))
            {
                yield return $"{q.File}: {q.Place}: {name}: {number}: the surah has no such verse";
                continue;
            }
            foreach (var (verse, problem) in Differences(Words(text, number), Words(reference, number), part: false))
                yield return $"{q.File}: {q.Place}: {name}: {verse}: {problem}";
        }
    }

    /// <summary>
    /// The changed, missing and extra words of <paramref name="quoted"/> against <paramref name="reference"/>
    /// (the fewest edits, words compared after NFC). With <paramref name="part"/> the quotation may be any run
    /// of the reference's words: the words before and after it are not missing.
    /// </summary>
    private static List<(int Verse, string Problem)> Differences(List<Word> quoted, List<Word> reference, bool part)
    {
        int n = quoted.Count, m = reference.Count;
        var cost = new int[n + 1, m + 1];
        for (var i = 0; i <= n; i++) cost[i, 0] = i;
        for (var j = 0; j <= m; j++) cost[0, j] = part ? 0 : j;
        for (var i = 1; i <= n; i++)
            for (var j = 1; j <= m; j++)
            {
                var same = quoted[i - 1].Nfc == reference[j - 1].Nfc ? 0 : 1;
                cost[i, j] = Math.Min(cost[i - 1, j - 1] + same, Math.Min(cost[i - 1, j], cost[i, j - 1]) + 1);
            }
        var end = m;
        if (part)
            for (var j = 0; j <= m; j++)
                if (cost[n, j] < cost[n, end]) end = j;

        var problems = new List<(int, string)>();
        int a = n, b = end;
        while (a > 0 || (b > 0 && !part))
        {
            // An extra word is told with the verse of the reference word it stands next to.
            var near = m == 0 ? quoted[Math.Max(a - 1, 0)].Verse : reference[Math.Clamp(b - 1, 0, m - 1)].Verse;
            if (a > 0 && b > 0 && cost[a, b] == cost[a - 1, b - 1] + (quoted[a - 1].Nfc == reference[b - 1].Nfc ? 0 : 1))
            {
                if (quoted[a - 1].Nfc != reference[b - 1].Nfc)
                    problems.Add((reference[b - 1].Verse,
                        $"changed word \"{quoted[a - 1].Shown}\", the reference has \"{reference[b - 1].Shown}\" ({FirstDifference(quoted[a - 1].Nfc, reference[b - 1].Nfc)})"));
                a--;
                b--;
            }
            else if (a > 0 && cost[a, b] == cost[a - 1, b] + 1)
            {
                problems.Add((near, $"extra word \"{quoted[a - 1].Shown}\""));
                a--;
            }
            else
            {
                problems.Add((reference[b - 1].Verse, $"missing word \"{reference[b - 1].Shown}\""));
                b--;
            }
        }
        problems.Reverse();
        return problems;
    }

    private static List<Word> Words(string text, int verse)
    {
        var words = new List<Word>();
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            words.Add(new Word(token, token.Normalize(NormalizationForm.FormC), verse));
        return words;
    }

    /// <summary>Where two different words first part, by code point: the marks that tell them apart are hard to see.</summary>
    internal static string FirstDifference(string quoted, string reference)
    {
        var i = 0;
        while (i < quoted.Length && i < reference.Length && quoted[i] == reference[i]) i++;
        if (i == quoted.Length) return $"the reference goes on with {CodePoints(reference[i..])}";
        if (i == reference.Length) return $"{CodePoints(quoted[i..])} more than the reference";
        return $"{CodePoints(quoted[i..(i + 1)])} where the reference has {CodePoints(reference[i..(i + 1)])}";
    }

    private static string CodePoints(string text) => string.Join(" ", text.Select(c => $"U+{(int)c:X4}"));
}
