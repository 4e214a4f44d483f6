using System.Globalization;
using System.Text.Json.Nodes;
using AyoSholat.App.Tests.Content.Quran;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// Every Qur'an quotation of the pack agrees word for word with the reference text: a dalil page with the
/// verses its "QS. Name [n]: v" reference names, a recited surah (a reading with verse marks) with its surah.
/// </summary>
public class QuranReferenceTests
{
    [Fact]
    public void Every_Quran_quotation_of_the_pack_matches_the_reference_word_for_word()
    {
        var quotations = Quotations(Pack.Dir).ToList();
        // Both traditions recite Al-Fatihah and a short surah; the dalil pages cite five verses.
        Assert.True(quotations.Count(q => q.Reference is null) >= 4, "recited surahs not found");
        Assert.True(quotations.Count(q => q.Reference is not null) >= 5, "cited verses not found");

        var problems = quotations.SelectMany(QuranReference.Fixture.Value.Problems).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>One fault put into one quotation of the shipped pack, and the one line that names it.</summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        {
            "pages[1].arabic", "مَّوْقُوْتًا", "مَّعْلُوْمًا",
            "content/dalil.json: pages[1].arabic: An-Nisa' [4]: 103: changed word \"مَّعْلُوْمًا\", the reference has \"مَّوۡقُوتٗا\""
        },
        {
            "pages[0].arabic", " مَعَ الرّٰكِعِيْنَ", "",
            "content/dalil.json: pages[0].arabic: Al-Baqarah [2]: 43: missing word \"مَعَ\"\n" +
            "content/dalil.json: pages[0].arabic: Al-Baqarah [2]: 43: missing word \"ٱلرَّـٰكِعِينَ\""
        },
        {
            "readings[2].arabic", " الْمُسْتَقِيْمَ", "",
            "content/lessons/nu.json: readings[2].arabic: Al-Fatihah [1]: 6: missing word \"ٱلۡمُسۡتَقِيمَ\""
        },
        {
            "readings[4].arabic", "أَحَدٌ ﴿١﴾", "أَحَدٌ وَاحِدٌ ﴿١﴾",
            "content/lessons/md.json: readings[4].arabic: Al-Ikhlas [112]: 1: extra word \"وَاحِدٌ\""
        },
        {
            "readings[4].arabic", " وَلَمْ يَكُنْ لَّهٗ كُفُوًا أَحَدٌ ﴿٤﴾", "",
            "content/lessons/md.json: readings[4].arabic: Al-Ikhlas [112]: 4: verse missing"
        },
        {
            "pages[2].arabic", "الصَّلٰوةَۖ", "الصَّلٰوةَ،",
            "content/dalil.json: pages[2].arabic: Al-'Ankabut [29]: 45: an Arabic comma inside the verse (the mushaf marks a pause with a waqf sign)"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_changed_missing_or_extra_word_is_named_with_its_file_place_and_verse(string place, string from, string to, string expected)
    {
        var quotations = Quotations(Pack.Dir).ToList();
        var file = expected[..expected.IndexOf(':')];
        var i = quotations.FindIndex(q => q.File == file && q.Place == place);
        Assert.True(i >= 0, $"{file}: {place} is not a quotation");
        Assert.Contains(from, quotations[i].Arabic, StringComparison.Ordinal);
        quotations[i] = quotations[i] with { Arabic = quotations[i].Arabic.Replace(from, to, StringComparison.Ordinal) };

        var problems = quotations.SelectMany(QuranReference.Fixture.Value.Problems);

        Assert.Equal(expected, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("ٱلصَّلَوٰةَ", "الصَّلٰوةَ")] // the waw of the Uthmani script, the superscript alif moved
    [InlineData("ٱلرَّحۡمَٰنِ", "الرَّحْمٰنِ")] // alif wasla and small sukun
    [InlineData("يَـٰٓأَيُّهَا", "يٰٓأَيُّهَا")] // tatweel and madd
    [InlineData("ءَامَنُوٓاْ", "آمَنُوْٓا")] // hamza on the line before an alif, against alif madda
    [InlineData("لَّهُۥ", "لَّهٗ")] // the small waw of the pronoun, written two ways
    [InlineData("ٱلۡمُؤۡمِنِينَ", "الْمُؤْمِنِيْنَ")]
    [InlineData("تَنۡهَىٰ", "تَنْهٰى")] // alif maqsura
    public void Uthmani_and_Indonesian_spellings_share_one_skeleton(string uthmani, string indonesian) =>
        Assert.Equal(QuranReference.Skeleton(uthmani), QuranReference.Skeleton(indonesian));

    [Fact]
    public void Different_words_keep_different_skeletons()
    {
        Assert.NotEqual(QuranReference.Skeleton("مَوْقُوْتًا"), QuranReference.Skeleton("مَعْلُوْمًا"));
        Assert.NotEqual(QuranReference.Skeleton("أَحَدٌ"), QuranReference.Skeleton("وَاحِدٌ"));
        Assert.NotEqual(QuranReference.Skeleton("الْمُشْرِكِيْنَ"), QuranReference.Skeleton("الْمُسْلِمِيْنَ"));
    }

    /// <summary>
    /// Every "arabic" text in the pack's JSON files that quotes the Qur'an: beside a "QS." reference, or
    /// carrying verse marks. Read from the files, so a fault names the file and the place in it.
    /// </summary>
    internal static IEnumerable<Quotation> Quotations(string packDir)
    {
        var shownRoot = Path.GetFileName(packDir.TrimEnd(Path.DirectorySeparatorChar));
        foreach (var path in Directory.GetFiles(packDir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = $"{shownRoot}/{Path.GetRelativePath(packDir, path).Replace('\\', '/')}";
            foreach (var q in Walk(JsonNode.Parse(File.ReadAllText(path)), file, ""))
                yield return q;
        }
    }

    private static IEnumerable<Quotation> Walk(JsonNode? node, string file, string place)
    {
        if (node is JsonArray array)
        {
            for (var i = 0; i < array.Count; i++)
                foreach (var q in Walk(array[i], file, $"{place}[{i.ToString(CultureInfo.InvariantCulture)}]"))
                    yield return q;
        }
        else if (node is JsonObject obj)
        {
            var reference = obj["reference"] is JsonValue r && r.TryGetValue(out string? s) ? s : null;
            if (obj["arabic"] is JsonValue a && a.TryGetValue(out string? arabic))
            {
                var at = place.Length == 0 ? "arabic" : $"{place}.arabic";
                if (reference?.StartsWith("QS.", StringComparison.Ordinal) == true)
                    yield return new Quotation(file, at, arabic, reference);
                else if (arabic.Contains('﴿'))
                    yield return new Quotation(file, at, arabic, null);
            }
            foreach (var (key, value) in obj)
                foreach (var q in Walk(value, file, place.Length == 0 ? key : $"{place}.{key}"))
                    yield return q;
        }
    }
}
