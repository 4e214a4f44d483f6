/*
 * Pins the exact string that PhonemeInput.Of builds from a Latin text, its Arabic and a
 * RecitationStyle. The Rules table feeds one theory in the Reading style, a separate test covers
 * the longer vowels and rests of the Call style, and the last theory covers texts refused with a
 * RecitationError. Outputs and messages are compared whole, so a change to a single phoneme,
 * stress mark or word of a message fails here.
 */
using AyoSholat.Recite;

namespace AyoSholat.App.Tests.Content.Recitation;

/// <summary>What the synthesiser is given for a Latin text: one short phrase for each rule of reading.</summary>
public class PhonemeInputTests
{
    /// <summary>
    /// Each stretch of Latin up to a comma or period becomes one [[...]] block, with that mark kept
    /// after it. A long vowel is held longer before a stop: in the first row "rahmaan" inside the
    /// phrase gives a: while "rahiim" at the end gives i:i:. In this style a comma adds no rest,
    /// but a period puts _::_:: at the head of the next block, so the last block has none after it.
    /// </summary>
    public static TheoryData<string, string, string, string> Rules => new()
    {
        // rule, Latin, Arabic (tells ح from ه), phoneme input
        { "joining alif joined, verse end stopped", "Bismillaahir-rahmaanir-rahiim.", "بِسْمِ اللّٰهِ الرَّحْمٰنِ الرَّحِيْمِ ﴿١﴾",
          "[[bismill'a:hiR RaHm'a:niR RaH'i:i:m]]." },
        { "sun letter assimilated, tanwin merged into mim held", "Ash-shalaatu khairum minan-naum.", "اَلصَّلَاةُ خَيْرٌ مِنَ النَّوْمِ",
          "[[?as[s[a.l'a:tu X'aiRum: m'inan: n'aum]]." },
        { "moon letter kept, ح from the Arabic", "Al-hamdu lillaah.", "اَلْحَمْدُ لِلّٰهِ", "[[?alH'amdu lill'a:a:h]]." },
        { "shaddah doubled", "Iyyaaka na'bud.", "إِيَّاكَ نَعْبُدُ", "[[?ijj'a:ka n'aAbud]]." },
        { "ghunnah of a doubled nun and of tanwin merged into mim", "Innaka hamiidum majiid.", "إِنَّكَ حَمِيْدٌ مَجِيْدٌ",
          "[[?'in:naka Ham'i:dum: madZ'i:i:d]]." },
        { "iqlab: a nun read m before b, with ghunnah", "min syai-im ba'd.", "مِنْ شَيْءٍ بَعْدُ", "[[m'in S'ai?im: b'aAd]]." },
        { "madd before a hamza in its word", "wal-fahsyaa-i wal-munkar.", "وَالْفَحْشَاءِ وَالْمُنْكَرِ", "[[walfaHS'a:a:?i walm'unkaR]]." },
        { "madd before a doubled letter", "wa ladh-dhaalliin.", "وَلَا الضَّالِّيْنَ", "[[wa ladHdHa.:a.:ll'i:i:n]]." },
        { "madd before a word that begins with a hamza", "wa maa ana minal-musyrikiin.", "وَمَا أَنَا مِنَ الْمُشْرِكِيْنَ", "[[wa m'a:a: ?'ana m'inal muSRik'i:i:n]]." },
        { "tanwin fathah at the stop a long a", "kitaabam mauquutaa.", "كِتَابًا مَوْقُوْتًا", "[[kit'a:bam: mauq'u:ta:]]." },
        { "ta marbutah at the stop h, read t inside", "wa rahmatullaah, qaa-imah.", "وَرَحْمَةُ اللّٰهِ، قَائِمَةٌ",
          "[[wa RaHmatull'a:a:h]], [[q'a:a:?imah]]." },
        { "the written waw of shalaah not read", "Innash-shalaata kaanat.", "إِنَّ الصَّلٰوةَ كَانَتْ", "[[?'in:nas[ s[a.l'a:ta k'a:nat]]." },
        { "ۙ inside a verse goes on: no stop, the word whole", "fa'budnii wa aqimish-shalaata lidzikrii.", "فَاعْبُدْنِيْۙ وَاَقِمِ الصَّلٰوةَ لِذِكْرِيْ",
          "[[faAb'udni: wa ?'aqimis[ s[a.l'a:ta liD'ikRi:]]." },
        { "ۙ on the bare ە inside a verse goes on too", "an'amta 'alaihim ghairil-maghdhuubi 'alaihim.", "اَنْعَمْتَ عَلَيْهِمْ ەۙ غَيْرِ الْمَغْضُوْبِ عَلَيْهِمْ ﴿٧﴾",
          "[[?anA'amta Aal'aihim Q'aiRil maQdH'u:bi Aal'aihim]]." },
        { "ۙ before a verse end: the verse end stops", "rabbil-'aalamiin. Ar-rahmaanir-rahiim.", "رَبِّ الْعٰلَمِيْنَۙ ﴿٢﴾ الرَّحْمٰنِ الرَّحِيْمِۙ ﴿٣﴾",
          "[[R'abbil Aa:lam'i:i:n]]. [[_::_::?aRRaHm'a:niR RaH'i:i:m]]." },
        { "a ta marbutah before ۙ is read t", "rahmataw wa hudaa.", "رَحْمَةً ۙ وَهُدًى", "[[R'aHmataw: wa h'uda:]]." },
        { "a rest between verses", "Qul huwallaahu ahad. Allaahush-shamad.", "قُلْ هُوَ اللّٰهُ أَحَدٌ ﴿١﴾ اَللّٰهُ الصَّمَدُ ﴿٢﴾",
          "[[q'ul huwall'a:hu ?'aHad]]. [[_::_::?all'a:hus[ s['a.mad]]." },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_rule_of_reading_gives_its_phoneme_input(string rule, string latin, string arabic, string input)
    {
        // The rule text only labels the case in the test's name; the discard counts as a use of
        // the parameter.
        _ = rule;
        Assert.Equal(input, PhonemeInput.Of(latin, arabic, RecitationStyle.Reading));
    }

    [Fact]
    public void The_call_holds_each_phrase_and_breathes_after_it()
    {
        var input = PhonemeInput.Of("Allaahu akbar, Allaahu akbar. Laa ilaaha illallaah.", "اَللّٰهُ أَكْبَرُ، اَللّٰهُ أَكْبَرُ، لَا إِلٰهَ إِلَّا اللّٰهُ", RecitationStyle.Call);
        // The rest lengths come from the style, so they can be tuned without editing this test,
        // but the vowel lengths are literal. Call holds long vowels twice as long as Reading: the
        // last "laah" has four a: here against two in the Rules row for "lillaah". The comma
        // brings PhraseRest and the period SentenceRest, each written inside the block that
        // follows.
        var phrase = string.Concat(Enumerable.Repeat("_::", RecitationStyle.Call.PhraseRest));
        var breath = string.Concat(Enumerable.Repeat("_::", RecitationStyle.Call.SentenceRest));
        Assert.Equal($"[[?all'a:a:hu ?'akbaR]], [[{phrase}?all'a:a:hu ?'akbaR]]. [[{breath}l'a:a:a:a: ?il'a:a:ha ?illall'a:a:a:a:h]].", input);
    }

    /// <summary>
    /// The h sounds of both texts must agree in number, since the Arabic decides which h each one
    /// is. In the second row the Latin has two (uwallaahu, ahad) and the Arabic three, because the
    /// one of هُوَ was dropped. In the third, the ة inside the phrase is read t and not counted,
    /// while the one at the end is, giving three against two. The last row fails on spelling
    /// instead: an article joined without its hyphen.
    /// </summary>
    [Theory]
    [InlineData("Al-hamdu lillaah.", "اَلْحَمْدُ", "the Latin has more h than the Arabic has ح, ه and ة at a stop (1)")]
    [InlineData("Qul uwallaahu ahad.", "قُلْ هُوَ اللّٰهُ أَحَدٌ", "the Latin has 2 h where the Arabic has 3 ح, ه and ة at a stop")]
    [InlineData("wa rahmatullaah, qaa-imat.", "وَرَحْمَةُ اللّٰهِ، قَائِمَةٌ", "the Latin has 2 h where the Arabic has 3 ح, ه and ة at a stop")]
    [InlineData("Assalaamu 'alaikum.", "اَلسَّلَامُ عَلَيْكُمْ", "\"Assalaamu\": write the article with a hyphen (\"as-s…\")")]
    public void A_latin_text_that_disagrees_with_its_arabic_is_refused(string latin, string arabic, string problem) =>
        Assert.Equal(problem, Assert.Throws<RecitationError>(() => PhonemeInput.Of(latin, arabic, RecitationStyle.Reading)).Message);
}
