using System.Text;
using AyoSholat.Recite;

namespace AyoSholat.App.Tests.Content.Recitation;

/// <summary>Every recited text of the shipped pack: what its clip was made from, and that it says what the Latin says.</summary>
public class PackRecitationTests
{
    private static readonly IReadOnlyList<RecitedClip> Clips = RecitedClip.All(Pack.Shipped);

    [Fact]
    public void The_manifest_beside_the_clips_is_what_the_texts_give_now()
    {
        var rows = File.ReadAllLines(Path.Combine(Pack.Dir, "audio", "manifest.tsv")).Skip(1).ToList();
        var handmade = File.Exists(Path.Combine(Pack.Dir, "handmade.txt")) ? File.ReadAllLines(Path.Combine(Pack.Dir, "handmade.txt")) : [];
        var expected = Clips.Select(c => handmade.Contains(c.Clip)
            ? $"{c.Clip}\trecorded\t\t\t\t"
            : $"{c.Clip}\t{c.Voice}\t{c.Style.Speed}\t{c.Style.Pitch}\t{(c.Style.Effects.Length == 0 ? "-" : c.Style.Effects)}\t{c.Input}");
        // A difference here means a text changed without the clips being made again: tools/gen-audio.sh content
        Assert.Equal(expected, rows);
    }

    [Fact]
    public void Every_clip_of_the_pack_is_recited_once_in_the_order_it_is_made() =>
        Assert.Equal(Pack.Shipped.RecitationClips, Clips.Select(c => c.Clip));

    public static TheoryData<string> ArabicClips => new(Clips.Where(c => c.Voice == "ar").Select(c => c.Clip));

    /// <summary>Read back, the phoneme input has the Latin's letters, in order, none left out and none added.</summary>
    [Theory]
    [MemberData(nameof(ArabicClips))]
    public void A_clips_input_says_the_letters_of_its_latin(string clip)
    {
        var c = Clips.Single(x => x.Clip == clip);
        Assert.Equal(LatinLetters(c.Latin), InputLetters(c.Input));
    }

    [Fact]
    public void Al_fatihah_is_joined_and_stops_at_every_verse_end()
    {
        var fatihah = Clips.Single(c => c.Clip == "audio/nu/bacaan_04.ogg");
        Assert.StartsWith("[[bismill'a:hiR RaHm'a:niR RaH'i:i:m]]. ", fatihah.Input, StringComparison.Ordinal);
        var verses = fatihah.Arabic.Count(ch => ch == '﴿');
        Assert.Equal(verses, fatihah.Input.Split("]]. ").Length);
    }

    public static TheoryData<string> QuranClips =>
        new(Clips.Where(c => c.Arabic.Contains('﴿') || c.Screen.Contains("(QS.", StringComparison.Ordinal)).Select(c => c.Clip));

    /// <summary>
    /// A quotation stops at every verse end and every pause sign of the mushaf that asks for or allows a stop
    /// (ۖ ۗ ۚ …, the section sign ࣖ), and only there: so does its Latin, whose every "," and "." is a stop. ۙ asks
    /// the reciter to go on, so inside a verse it is no stop (nor is the bare letter ە that carries it); before a
    /// verse end the verse end stops. Marks that stand together (a pause sign before a verse end) are one stop; a
    /// quotation that ends inside a verse stops at its end as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuranClips))]
    public void A_quran_quotation_stops_where_its_arabic_marks_a_stop_and_nowhere_else(string clip)
    {
        var c = Clips.Single(x => x.Clip == clip);
        Assert.Equal(ArabicStops(c.Arabic), c.Latin.Count(ch => ch is ',' or '.' or '!' or '?'));
    }

    /// <summary>Where the Arabic stops, counted on small texts: the sign ۙ inside a verse and at its end.</summary>
    [Theory]
    [InlineData(2, "قُلْ هُوَ اللّٰهُ اَحَدٌ ﴿١﴾ اَللّٰهُ الصَّمَدُ ﴿٢﴾")]
    [InlineData(2, "اَلْحَمْدُ لِلّٰهِ رَبِّ الْعٰلَمِيْنَۙ ﴿٢﴾ الرَّحْمٰنِ الرَّحِيْمِۙ ﴿٣﴾")]                 // ۙ at a verse end: the verse end stops
    [InlineData(1, "اِهْدِنَا الصِّرَاطَ الْمُسْتَقِيْمَ ۙ ﴿٦﴾")]                                            // ... also after a space
    [InlineData(1, "فَاعْبُدْنِيْۙ وَاَقِمِ الصَّلٰوةَ لِذِكْرِيْ ﴿١٤﴾")]                                     // ۙ inside a verse: no stop
    [InlineData(1, "اَنْعَمْتَ عَلَيْهِمْ ەۙ غَيْرِ الْمَغْضُوْبِ عَلَيْهِمْ وَلَا الضَّاۤلِّيْنَ ࣖ ﴿٧﴾")]      // ... nor on the bare ە
    [InlineData(2, "وَاَقِمِ الصَّلٰوةَۗ اِنَّ الصَّلٰوةَ تَنْهٰى")]                                           // ۗ stops; a part of a verse ends in one
    [InlineData(2, "مٰلِكِ يَوْمِ الدِّيْنِۗ ﴿٤﴾ اِيَّاكَ نَعْبُدُ وَاِيَّاكَ نَسْتَعِيْنُۗ ﴿٥﴾")]              // a sign before a verse end is one stop
    public void The_arabic_stops_at_verse_ends_and_signs_that_allow_a_stop(int stops, string arabic) =>
        Assert.Equal(stops, ArabicStops(arabic));

    private static int ArabicStops(string arabic)
    {
        static bool IsStop(char ch) => ch is '﴿' or '\u08D6' or (>= '\u06D6' and <= '\u06DC' and not '\u06D9');
        var stops = 0;
        var inStop = false;
        var inNumber = false;
        foreach (var ch in arabic.TrimEnd())
        {
            if (ch == '﴿') inNumber = true;
            if (inNumber || IsStop(ch) || ch is ' ' or '\u06D5' or '\u06D9')
            {
                if (IsStop(ch) && !inStop) (stops, inStop) = (stops + 1, true);
                if (ch == '﴾') inNumber = false;
                continue;
            }
            inStop = false;
        }
        return stops + (inStop ? 0 : 1);
    }

    private static string LatinLetters(string latin) =>
        new(latin.ToLowerInvariant().Where(ch => char.IsLetter(ch) || ch == '\'').ToArray());

    private static readonly (string Phoneme, string Latin)[] Back =
    [
        ("s[", "sh"), ("t[", "th"), ("dH", "dh"), ("dZ", "j"), ("a.", "a"), ("T", "ts"), ("X", "kh"), ("D", "dz"), ("R", "r"),
        ("S", "sy"), ("Z", "zh"), ("A", "'"), ("Q", "gh"), ("j", "y"), ("H", "h"), ("?", ""),
    ];

    /// <summary>The Latin letters a phoneme input stands for: a long vowel "a:" (however long it is held) is "aa".</summary>
    private static string InputLetters(string input)
    {
        var sb = new StringBuilder();
        foreach (var block in input.Split("[[").Skip(1))
        {
            var s = block[..block.IndexOf("]]", StringComparison.Ordinal)].Replace("_::", "").Replace("'", "").Replace(" ", "");
            var held = "";
            for (var i = 0; i < s.Length;)
            {
                var (ph, latin) = Back.FirstOrDefault(b => s.AsSpan(i).StartsWith(b.Phoneme));
                if (ph == null) (ph, latin) = (s[i].ToString(), s[i].ToString());
                i += ph.Length;
                var isLong = i < s.Length && s[i] == ':';
                if (isLong) i++;
                if (latin is not ("a" or "i" or "u"))
                {
                    held = "";
                    sb.Append(latin);    // a consonant's ":" is its ghunnah or its doubling across two words
                    continue;
                }
                // A madd is the long vowel said again: it stands for the one long vowel of the Latin.
                if (isLong && held == latin) continue;
                held = isLong ? latin : "";
                sb.Append(isLong ? latin + latin : latin);
            }
        }
        return sb.ToString();
    }
}
