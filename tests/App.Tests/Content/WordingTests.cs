using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// The Indonesian of the pack (meanings, captions, explanations, notes, the app's texts): the house style for
/// religious terms, as children's books in Indonesia write them, KBBI for the other words, and the serial comma
/// of EYD V before "dan" or "atau" closing a list.
/// </summary>
public partial class WordingTests
{
    /// <summary>A form the pack does not write, and the one it writes instead.</summary>
    public static TheoryData<string, string> OtherForms => new()
    {
        // The house style for religious terms.
        { "shalat", "sholat" }, { "salat", "sholat" }, { "azan", "adzan" }, { "muazin", "muadzin" },
        { "zuhur", "Dzuhur" }, { "lohor", "Dzuhur" }, { "asar", "Ashar" }, { "magrib", "Maghrib" },
        { "salawat", "sholawat" }, { "shalawat", "sholawat" }, { "selawat", "sholawat" },
        // KBBI where the house style says nothing.
        { "bertaubat", "bertobat" }, { "taubat", "tobat" },
    };

    [Theory]
    [MemberData(nameof(OtherForms))]
    public void The_pack_writes_religious_terms_in_its_house_style_and_other_words_as_KBBI_does(string other, string written)
    {
        var word = new Regex($@"(?<![\p{{L}}'-]){Regex.Escape(other)}(?![\p{{L}}'-])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        var found = IndonesianTexts().Where(t => word.IsMatch(t.Text)).Select(t => $"{t.Where}: «{other}», write «{written}»").ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [GeneratedRegex(@"\p{L}+(?:-\p{L}+)?, \p{L}+(?:[ -]\p{L}+)?, \p{L}+(?:[ -]\p{L}+)? (?:dan|atau) ")]
    private static partial Regex ListWithoutSerialComma();

    [Theory]
    [InlineData("sholatku, ibadahku, hidupku dan matiku", true)]
    [InlineData("Dzuhur, Ashar, Maghrib dan Isya", true)]
    [InlineData("penghormatan, keberkahan, sholawat atau kebaikan", true)]
    [InlineData("sholatku, ibadahku, hidupku, dan matiku", false)]
    [InlineData("Ya Allah, limpahkanlah rahmat kepada Nabi Muhammad dan keluarganya", false)]
    [InlineData("tiada Tuhan selain Allah, dan aku bersaksi", false)]
    public void A_list_closed_by_dan_without_the_comma_before_it_is_found(string text, bool found) =>
        Assert.Equal(found, ListWithoutSerialComma().IsMatch(text + " "));

    [Fact]
    public void Every_list_of_the_pack_has_the_comma_before_its_last_item()
    {
        var found = IndonesianTexts().Select(t => (t.Where, Match: ListWithoutSerialComma().Match(t.Text + " ")))
            .Where(t => t.Match.Success).Select(t => $"{t.Where}: «{t.Match.Value.Trim()}»").ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>Keys whose text is not Indonesian prose: the Arabic and its transliteration, file paths, node names.</summary>
    private static readonly HashSet<string> NotProse = ["arabic", "latin", "tts", "clip", "illustration", "photo", "zoom", "target", "title_image", "background", "button"];

    /// <summary>Every Indonesian text of the pack's JSON files, with where it is.</summary>
    private static IEnumerable<(string Where, string Text)> IndonesianTexts()
    {
        foreach (var path in Directory.GetFiles(Pack.Dir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(Pack.Dir, path).Replace('\\', '/');
            if (file is "pictures.json" or "sounds.json" or "tuning.json") continue;
            foreach (var text in Walk(JsonNode.Parse(File.ReadAllText(path)), $"content/{file}: "))
                yield return text;
        }
    }

    private static IEnumerable<(string, string)> Walk(JsonNode? node, string where)
    {
        switch (node)
        {
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                    foreach (var t in Walk(array[i], $"{where}[{i.ToString(CultureInfo.InvariantCulture)}]"))
                        yield return t;
                break;
            case JsonObject obj:
                foreach (var (key, value) in obj)
                    if (!NotProse.Contains(key))
                        foreach (var t in Walk(value, where.EndsWith(' ') ? $"{where}{key}" : $"{where}.{key}"))
                            yield return t;
                break;
            case JsonValue value when value.TryGetValue(out string? s):
                yield return (where, s);
                break;
        }
    }
}
