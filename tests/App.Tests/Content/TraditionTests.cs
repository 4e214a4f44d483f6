/*
 * Pins the religious content of the shipped pack, so that an edit to the lesson files cannot
 * quietly blur the two traditions. The tests read one shared pack and look things up by number:
 * readings by step, intentions by prayer, step lists by count of rakaat. Most compare short
 * fragments of the transliteration, ordinally, so spelling, hyphens and apostrophes count.
 * Skeleton serves the Arabic searches that must ignore vowel marks.
 */
using System.Globalization;
using System.Text;
using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>The practices of NU (Syafi'i) and Muhammadiyah (Tarjih) differ where they really differ.</summary>
public class TraditionTests
{
    /// <summary>
    /// Shared by all the tests here, which only read it; a test that needs a changed pack should
    /// work on a copy.
    /// </summary>
    private static readonly ContentPack P = Pack.Shipped;
    /// <summary>
    /// Step numbers, used both as entries of a list's AllSteps and as indexes into Readings and
    /// Steps, so renumbering steps.json means changing these and the bare numbers in the tests
    /// below.
    /// </summary>
    private const int Qunut = 12, TasyahudAwal = 13, TasyahudAkhir = 14, Salam = 15, Fatihah = 4, Surat = 5;

    [Fact]
    public void Qunut_is_in_the_NU_dawn_list_only()
    {
        // ListFor takes the number of rakaat, not the prayer. Two rakaat can only mean dawn,
        // because the five prayers have 2, 4, 4, 3 and 4.
        Assert.Contains(Qunut, P.Nu.ListFor(2).AllSteps);
        Assert.DoesNotContain(Qunut, P.Nu.ListFor(3).AllSteps);
        Assert.DoesNotContain(Qunut, P.Nu.ListFor(4).AllSteps);
        Assert.All(P.Md.Lists, l => Assert.DoesNotContain(Qunut, l.AllSteps));
        // Readings keeps an empty slot for a step the tradition does not recite, so the indexes
        // stay equal to the step numbers.
        Assert.Null(P.Md.Readings[Qunut]);
        // Qunut stands between i'tidal (7) and the first prostration (8) of the second rakaat.
        var dawn = P.Nu.ListFor(2).AllSteps.ToList();
        var q = dawn.IndexOf(Qunut);
        // Three entries starting one before qunut give it with both neighbours. If qunut were
        // missing, q would be -1 and GetRange would throw, so the test fails then as well.
        Assert.Equal([7, Qunut, 8], dawn.GetRange(q - 1, 3));
    }

    /// <summary>
    /// Each row holds the prayer number, its name and count in transliteration, the same two in
    /// Indonesian, and the name in vowelled Arabic.
    /// </summary>
    [Theory]
    [InlineData(1, "shubhi", "rak'ataini", "Subuh", "dua rakaat", "الصُّبْحِ")]
    [InlineData(2, "zhuhri", "arba'a raka'aatin", "Dzuhur", "empat rakaat", "الظُّهْرِ")]
    [InlineData(3, "'ashri", "arba'a raka'aatin", "Ashar", "empat rakaat", "الْعَصْرِ")]
    [InlineData(4, "maghribi", "tsalaatsa raka'aatin", "Maghrib", "tiga rakaat", "الْمَغْرِبِ")]
    [InlineData(5, "'isyaa-i", "arba'a raka'aatin", "Isya", "empat rakaat", "الْعِشَاءِ")]
    public void NU_intention_names_its_prayer_and_rakaat(int prayer, string latinName, string latinCount, string name, string count, string arabicName)
    {
        var niat = P.Nu.Intentions[prayer]!;
        Assert.StartsWith("Ushallii fardha", niat.Latin, StringComparison.Ordinal);
        // Name and count are joined to the fixed words after them, which checks their order too:
        // prayer 1 must contain "shubhi rak'ataini mustaqbilal-qiblati".
        Assert.Contains(latinName + " " + latinCount + " mustaqbilal-qiblati adaa-an lillaahi ta'aalaa", niat.Latin, StringComparison.Ordinal);
        Assert.Contains($"sholat fardhu {name} {count}", niat.Meaning, StringComparison.Ordinal);
        // The comparison is ordinal and includes the vowel marks, so the same word with its marks
        // left out or stored in another order does not match.
        Assert.Contains(arabicName, niat.Arabic, StringComparison.Ordinal);
        Assert.EndsWith($"niat_{prayer}.ogg", niat.Clip, StringComparison.Ordinal);
        // Ties the wording to the lesson data: prayer 1 has 2 rakaat, prayer 4 has 3, and 2, 3 and
        // 5 fall to the default of 4.
        Assert.Equal(P.Lessons[prayer].Rakaat, prayer switch { 1 => 2, 4 => 3, _ => 4 });
    }

    [Fact]
    public void MD_intention_is_held_in_the_heart_with_one_clip_for_all_prayers()
    {
        // Step 1 is the intention itself, so its reading supplies the clip that all five prayers
        // must share.
        var clip = P.Md.Readings[1]!.Clip;
        for (var p = 1; p <= 5; p++)
        {
            var niat = P.Md.Intentions[p]!;
            Assert.Equal(clip, niat.Clip);
            Assert.Contains("di dalam hati", niat.Meaning, StringComparison.Ordinal);
            Assert.DoesNotContain("Ushallii", niat.Latin, StringComparison.Ordinal);
        }
        // The clip is spoken in Indonesian and says so too.
        var md = File.ReadAllText(Path.Combine(Pack.Dir, "lessons/md.json"));
        // This searches the raw JSON text, so the spacing counts: one space after the colon, none
        // before it.
        Assert.Contains("\"voice\": \"id\"", md, StringComparison.Ordinal);
    }

    [Fact]
    public void The_opening_supplication_is_wajjahtu_under_NU_and_allaahumma_baaid_under_MD()
    {
        Assert.StartsWith("Allaahu akbar kabiiraa", P.Nu.Readings[3]!.Latin, StringComparison.Ordinal);
        Assert.Contains("wajjahtu wajhiya", P.Nu.Readings[3]!.Latin, StringComparison.Ordinal);
        Assert.StartsWith("Allaahumma baa'id bainii wa baina khathaayaaya", P.Md.Readings[3]!.Latin, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives a step, then a fragment for NU and one for MD. Steps 8 and 10 are the two
    /// prostrations and expect the same words.
    /// </summary>
    [Theory]
    [InlineData(6, "Subhaana rabbiyal-'azhiimi wa bihamdih", "Subhaanakallaahumma rabbanaa wa bihamdik")]
    [InlineData(7, "Rabbanaa lakal-hamdu mil-us-samaawaati", "Rabbanaa wa lakal-hamd")]
    [InlineData(8, "Subhaana rabbiyal-a'laa wa bihamdih", "Subhaanakallaahumma rabbanaa wa bihamdik")]
    [InlineData(9, "Rabbighfir lii warhamnii wajburnii warfa'nii", "Allaahummaghfir lii warhamnii wajburnii wahdinii warzuqnii")]
    [InlineData(10, "Subhaana rabbiyal-a'laa wa bihamdih", "Subhaanakallaahumma rabbanaa wa bihamdik")]
    public void Position_readings_follow_each_tradition(int step, string nu, string md)
    {
        Assert.Contains(nu, P.Nu.Readings[step]!.Latin, StringComparison.Ordinal);
        Assert.Contains(md, P.Md.Readings[step]!.Latin, StringComparison.Ordinal);
    }

    [Fact]
    public void Sayyidinaa_is_said_under_NU_and_never_under_MD()
    {
        Assert.Contains("sayyidinaa", P.Nu.Readings[TasyahudAkhir]!.Latin, StringComparison.Ordinal);
        // In the vowelled text marks stand between these three letters, so a plain search would
        // miss them; both sides must be bare letters.
        Assert.Contains("سيد", Skeleton(P.Nu.Readings[TasyahudAkhir]!.Arabic), StringComparison.Ordinal);
        // OfType drops the empty slots of both tables, so the loop covers every reading and
        // intention that exists without null checks.
        foreach (var r in P.Md.Readings.Concat(P.Md.Intentions).OfType<Reading>())
        {
            Assert.DoesNotContain("sayyid", r.Latin, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("سيد", Skeleton(r.Arabic), StringComparison.Ordinal);
            Assert.DoesNotContain("junjungan", r.Meaning, StringComparison.Ordinal);
        }
        // Both final tasyahud carry the sholawat upon the Prophet and Ibrahim.
        Assert.All(new[] { P.Nu, P.Md }, t => Assert.Contains("Ibraahiim", t.Readings[TasyahudAkhir]!.Latin, StringComparison.Ordinal));
    }

    [Fact]
    public void Salam_and_the_first_tasyahud_follow_each_tradition_with_the_other_form_as_a_note()
    {
        // Tarjih gives the salam with "wa barakaatuh"; the shorter form, NU's, is noted as also practised.
        Assert.EndsWith("wa rahmatullaahi wa barakaatuh.", P.Md.Readings[Salam]!.Latin, StringComparison.Ordinal);
        // Single fails on none or on several and returns the one note, whose text must equal NU's
        // salam exactly. A wording change in nu.json therefore needs the same change in md.json.
        Assert.Equal(P.Nu.Readings[Salam]!.Latin, Assert.Single(P.Md.Readings[Salam]!.Notes).Latin);
        Assert.Empty(P.Nu.Readings[Salam]!.Notes);
        // Under MD the reading of the first tasyahud ends at the two testimonies, and its note says that guides
        // differ on the sholawat after them; NU adds the short sholawat.
        Assert.DoesNotContain("shalli", P.Md.Readings[TasyahudAwal]!.Latin, StringComparison.Ordinal);
        var awal = Assert.Single(P.Md.Readings[TasyahudAwal]!.Notes).Caption;
        Assert.Contains("sholawat, sebagian tidak", awal, StringComparison.Ordinal);
        Assert.Contains("shalli", P.Nu.Readings[TasyahudAwal]!.Latin, StringComparison.Ordinal);
    }

    [Fact]
    public void Both_traditions_note_the_taawudz_and_aamiin_and_the_refuge_before_salam()
    {
        foreach (var t in new[] { P.Nu, P.Md })
        {
            var fatihah = t.Readings[Fatihah]!.Notes.Where(n => n.IsRecited).Select(n => n.Latin).ToList();
            // Only recited notes are left at this point, and the comparison includes their order:
            // the refuge comes first, "Aamiin." last.
            Assert.Equal(["A'uudzu billaahi minasy-syaithaanir-rajiim.", "Aamiin."], fatihah);
            // When Al-Fatihah is read aloud and when quietly is a note of its own; the step itself stays short.
            Assert.Contains(t.Readings[Fatihah]!.Notes, n => !n.IsRecited && n.Caption.Contains("keras", StringComparison.Ordinal) && n.Caption.Contains("pelan", StringComparison.Ordinal));
            // Steps is shared by the two traditions, unlike Readings, so this text is the same on
            // both passes of the loop.
            Assert.DoesNotContain("keras", P.Steps[Fatihah]!.Explanation, StringComparison.Ordinal);
            var doa = Assert.Single(t.Readings[TasyahudAkhir]!.Notes);
            Assert.Contains("HR. Muslim no. 588", doa.Caption, StringComparison.Ordinal);
            Assert.Contains("min 'adzaabi Jahannam", doa.Latin, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Lists_keep_the_order_of_the_prayer(int rakaat)
    {
        foreach (var t in new[] { P.Nu, P.Md })
        {
            var list = t.ListFor(rakaat);
            // The pages are flattened into one sequence, so repeated steps can be counted. For 3
            // rakaat that gives three of steps 4, 9 and 10, two of 5 and 11, and one each of 3 and
            // 13.
            var steps = list.AllSteps.ToList();
            // One Al-Fatihah per rakaat, the short surah only in the first two.
            Assert.Equal(rakaat, steps.Count(s => s == Fatihah));
            Assert.Equal(2, steps.Count(s => s == Surat));
            // The second argument is the failure message, so a wrong page is reported by its
            // label.
            Assert.All(list.Pages.Where(p => p.Steps.Contains(Surat)), p => Assert.True(p.Label is "Rakaat 1" or "Rakaat 2", p.Label));
            // Two prostrations with the sitting between them, in every rakaat.
            Assert.Equal(rakaat, steps.Count(s => s == 9));
            Assert.Equal(rakaat, steps.Count(s => s == 10));
            // A prayer of two rakaat has only the final tasyahud; the longer ones sit once more
            // midway.
            Assert.Equal(rakaat == 2 ? 0 : 1, steps.Count(s => s == TasyahudAwal));
            Assert.Equal([TasyahudAkhir, Salam], steps.TakeLast(2));
            Assert.Equal(1, steps.Count(s => s == 3));
            Assert.Equal(rakaat - 1, steps.Count(s => s == 11));
            // Eight is also the loader's limit for one page; the lower bound rules out an empty
            // page.
            Assert.All(list.Pages, p => Assert.InRange(p.Steps.Count, 1, 8));
        }
    }

    /// <summary>The letters of an Arabic text without its vowel marks.</summary>
    internal static string Skeleton(string arabic)
    {
        // FormD splits a composed letter into its base and its marks, and the marks are then
        // dropped. This removes more than vowels: the doubling sign goes, and an alif with hamza
        // becomes a bare alif. Search terms must be written in that reduced form.
        var sb = new StringBuilder();
        foreach (var ch in arabic.Normalize(NormalizationForm.FormD))
            if (CharUnicodeInfo.GetUnicodeCategory(ch) != UnicodeCategory.NonSpacingMark)
                sb.Append(ch);
        return sb.ToString();
    }
}
