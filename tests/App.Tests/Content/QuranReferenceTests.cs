using System.Globalization;
using System.Text.Json.Nodes;
using AyoSholat.App.Tests.Content.Quran;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// Every Qur'an quotation of the pack is the reference text of the Indonesian standard mushaf, letter for letter
/// after Unicode NFC, pause signs included: a dalil page the verses its "QS. Name [n]: v" reference names (a run
/// of them when it says "potongan"), a recited surah (a reading with verse marks) its surah.
/// </summary>
public class QuranReferenceTests
{
    [Fact]
    public void Every_Quran_quotation_of_the_pack_is_the_reference_letter_for_letter()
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
        // A word changed, missing, extra; a verse missing.
        { "pages[1].arabic", "مَّوْقُوْتًا", "مَّعْلُوْمًا",
            "content/dalil.json: pages[1].arabic: An-Nisa' [4]: 103: changed word \"مَّعْلُوْمًا\", the reference has \"مَّوْقُوْتًا\" (U+0639 where the reference has U+0648)"
        },
        { "pages[0].arabic", " مَعَ الرَّاكِعِيْنَ", "",
            "content/dalil.json: pages[0].arabic: Al-Baqarah [2]: 43: missing word \"مَعَ\"\n" +
            "content/dalil.json: pages[0].arabic: Al-Baqarah [2]: 43: missing word \"الرَّاكِعِيْنَ\""
        },
        { "readings[2].arabic", " الْمُسْتَقِيْمَ", "",
            "content/lessons/nu.json: readings[2].arabic: Al-Fatihah [1]: 6: missing word \"الْمُسْتَقِيْمَ\""
        },
        { "readings[4].arabic", "اَحَدٌۚ ﴿١﴾", "اَحَدٌۚ وَاحِدٌ ﴿١﴾",
            "content/lessons/md.json: readings[4].arabic: Al-Ikhlas [112]: 1: extra word \"وَاحِدٌ\""
        },
        { "readings[4].arabic", " وَلَمْ يَكُنْ لَّهٗ كُفُوًا اَحَدٌ ࣖ ﴿٤﴾", "",
            "content/lessons/md.json: readings[4].arabic: Al-Ikhlas [112]: 4: verse missing"
        },
        // A part of a verse with a gap in it is not a run of the verse.
        { "pages[2].arabic", "اِنَّ الصَّلٰوةَ تَنْهٰى", "اِنَّ تَنْهٰى",
            "content/dalil.json: pages[2].arabic: Al-'Ankabut [29]: 45: missing word \"الصَّلٰوةَ\""
        },
        // The school spelling in place of the mushaf's: a hamza on the bare alif, alif madda for the alif with its small alif.
        { "readings[2].arabic", "وَاِيَّاكَ", "وَإِيَّاكَ",
            "content/lessons/nu.json: readings[2].arabic: Al-Fatihah [1]: 5: changed word \"وَإِيَّاكَ\", the reference has \"وَاِيَّاكَ\" (U+0625 where the reference has U+0627)"
        },
        { "pages[6].arabic", "اٰمَنُوْٓا", "آمَنُوْٓا",
            "content/dalil.json: pages[6].arabic: Al-Jumu'ah [62]: 9: changed word \"آمَنُوْٓا\", the reference has \"اٰمَنُوْٓا\" (U+0622 where the reference has U+0627)"
        },
        // Pause signs: an Arabic comma or the Madinah sign in place of the mushaf's, one left out on a word or standing alone.
        { "pages[2].arabic", "الصَّلٰوةَۗ", "الصَّلٰوةَ،",
            "content/dalil.json: pages[2].arabic: Al-'Ankabut [29]: 45: changed word \"الصَّلٰوةَ،\", the reference has \"الصَّلٰوةَۗ\" (U+060C where the reference has U+06D7)"
        },
        { "pages[2].arabic", "الصَّلٰوةَۗ", "الصَّلٰوةَۖ",
            "content/dalil.json: pages[2].arabic: Al-'Ankabut [29]: 45: changed word \"الصَّلٰوةَۖ\", the reference has \"الصَّلٰوةَۗ\" (U+06D6 where the reference has U+06D7)"
        },
        { "pages[3].arabic", "فَاعْبُدْنِيْۙ", "فَاعْبُدْنِيْ",
            "content/dalil.json: pages[3].arabic: Thaha [20]: 14: changed word \"فَاعْبُدْنِيْ\", the reference has \"فَاعْبُدْنِيْۙ\" (the reference goes on with U+06D9)"
        },
        { "readings[2].arabic", "الْمُسْتَقِيْمَ ۙ", "الْمُسْتَقِيْمَ",
            "content/lessons/nu.json: readings[2].arabic: Al-Fatihah [1]: 6: missing word \"ۙ\""
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_changed_missing_or_extra_word_is_named_with_its_file_place_verse_and_first_difference(string place, string from, string to, string expected)
    {
        var quotations = Quotations(Pack.Dir).ToList();
        var file = expected[..expected.IndexOf(':')];
        var i = quotations.FindIndex(q => q.File == file && q.Place == place);
        Assert.True(i >= 0, $"{file}: {place} is not a quotation");
        // The pack is written as the reference writes it, which is not always NFC: the fault is put in after NFC.
        var text = quotations[i].Arabic.Normalize();
        Assert.Contains(from.Normalize(), text, StringComparison.Ordinal);
        quotations[i] = quotations[i] with { Arabic = text.Replace(from.Normalize(), to.Normalize(), StringComparison.Ordinal) };

        var problems = quotations.SelectMany(QuranReference.Fixture.Value.Problems);

        Assert.Equal(expected, string.Join("\n", problems));
    }

    [Theory]
    // The marks of a letter in another order (superscript alif before shaddah); alif madda against alif with the
    // madd sign; every space doubled. None is a difference: the words are the same after NFC.
    [InlineData("QS. Al-Ikhlas [112]: 1", "\u0644\u0651\u0670", "\u0644\u0670\u0651")]
    [InlineData("QS. Thaha [20]: 14", "\u0627\u0653", "\u0622")]
    [InlineData("QS. Thaha [20]: 14", " ", "  ")]
    public void A_quotation_equal_to_the_reference_after_NFC_has_no_problem(string reference, string from, string to)
    {
        var chapter = int.Parse(reference[(reference.IndexOf('[') + 1)..reference.IndexOf(']')], CultureInfo.InvariantCulture);
        var verse = QuranReference.Fixture.Value.Chapters[chapter].Verses[int.Parse(reference[(reference.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture)];
        Assert.Contains(from, verse, StringComparison.Ordinal);
        var quoted = verse.Replace(from, to, StringComparison.Ordinal);

        var problems = QuranReference.Fixture.Value.Problems(new Quotation("content/dalil.json", "pages[0].arabic", quoted, reference));

        Assert.Empty(problems);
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
