/*
 * Checks LatinScheme.Problem from both sides: null for a text that keeps the scheme, and otherwise
 * one exact message that quotes the offending word and says what is wrong with it. The messages
 * are compared whole, so rewording one means changing its row here.
 */
using AyoSholat.App.Text;

namespace AyoSholat.App.Tests.Text;

/// <summary>The pack's one Latin scheme: what it accepts, and the one line that names what it refuses.</summary>
public class LatinSchemeTests
{
    /// <summary>
    /// Several rows are near twins of refused ones and mark where a rule stops: "syai-im ba'd"
    /// passes while "syai-in ba'd" does not, and the capital in "masiihid-Dajjaal" passes because
    /// it follows a hyphen, unlike the one in "alHamdu".
    /// </summary>
    [Theory]
    [InlineData("Bismillaahir-rahmaanir-rahiim. Al-hamdu lillaahi rabbil-'aalamiin.")]
    [InlineData("Ushallii fardhal-'isyaa-i arba'a raka'aatin, adaa-an lillaahi ta'aalaa.")]
    [InlineData("Innash-shalaata kaanat 'alal-mu-miniina kitaabam mauquutaa.")]
    [InlineData("wa mil-u maa syi-ta min syai-im ba'd.")]
    [InlineData("haniifam muslimaw wa maa ana minal-musyrikiin, miy yaumil-jumu'ah.")]
    [InlineData("Laa haula wa laa quwwata illaa billaah.")]
    [InlineData("fitnatil-masiihid-Dajjaal, As-salaamu 'alaikum!")]
    public void Texts_of_the_scheme_are_accepted(string latin) => Assert.Null(LatinScheme.Problem(latin));

    /// <summary>
    /// The word is quoted as it stands between spaces, with its punctuation, as in "bihamdika,";
    /// the row with two spaces has no word to quote. Only one problem is reported, so the order of
    /// the checks matters: "hawla." also ends in a short vowel before a pause, yet the diphthong is
    /// what gets named.
    /// </summary>
    [Theory]
    [InlineData("Alhamdu lillaah.", "\"Alhamdu\": write the article with a hyphen (\"al-…\")")]
    [InlineData("wa walhamdu lillaah.", "\"walhamdu\": write the article with a hyphen (\"al-…\")")]
    [InlineData("Assalaamu 'alaikum.", "\"Assalaamu\": write the article with a hyphen (\"as-s…\")")]
    [InlineData("Attahiyyaatu lillaah.", "\"Attahiyyaatu\": write the article with a hyphen (\"at-t…\")")]
    [InlineData("yaumil-diin.", "\"yaumil-diin.\": the article before a sun letter is that letter doubled (\"…d-d…\")")]
    [InlineData("rabbib-'aalamiin.", "\"rabbib-'aalamiin.\": a hyphen before a consonant joins the article (\"al-…\" or a doubled sun letter, \"ar-r…\")")]
    [InlineData("Laa hawla.", "\"hawla.\": write the diphthong as \"au\"")]
    [InlineData("yawmi ad-diin.", "\"yawmi\": write the diphthong as \"au\"")]
    [InlineData("subhaana rabbiyal-'azhiimi.", "\"rabbiyal-'azhiimi.\": a word before a pause is written as read at the stop, without its last short vowel")]
    [InlineData("wa bihamdika, Allaahumma", "\"bihamdika,\": a word before a pause is written as read at the stop, without its last short vowel")]
    [InlineData("min syai-in ba'd.", "\"syai-in\": a nun before b is read m (iqlab): write \"m b\"")]
    [InlineData("Allāhu akbar.", "\"Allāhu\": \"ā\" is not a letter of the scheme")]
    [InlineData("Ar-raḥmaan.", "\"Ar-raḥmaan.\": \"ḥ\" is not a letter of the scheme")]
    [InlineData("Ya Rabb, ampunilah.", "\"ampunilah.\": \"p\" is not a letter of the scheme")]
    [InlineData("qaaim.", "\"qaaim.\": the vowels \"aai\" side by side (a hamza between vowels is written \"-\")")]
    [InlineData("alHamdu.", "\"alHamdu.\": a capital inside a word")]
    [InlineData("Allaahu  akbar.", "two spaces side by side, or a space at an end")]
    [InlineData("-akbar.", "\"-akbar.\": a hyphen stands between two letters")]
    [InlineData("akbar..", "\"akbar..\": two marks side by side")]
    public void Texts_outside_it_are_refused_with_what_to_write(string latin, string? problem) =>
        Assert.Equal(problem, LatinScheme.Problem(latin));
}
