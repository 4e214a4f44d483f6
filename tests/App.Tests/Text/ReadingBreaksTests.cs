using AyoSholat.App.Tests.Content;
using AyoSholat.App.Text;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Text;

/// <summary>Where a reading pauses: verse ends, sentence ends and commas, as the pager weighs them.</summary>
public class ReadingBreaksTests
{
    // One sign a word: · the first, ~ no break before it, E an end, C a clause, S a plain space, H after a hyphen.
    [Theory]
    [InlineData("الرَّحِيْمِ ﴿١﴾ اَلْحَمْدُ لِلّٰهِ", FontFace.Arabic, "· ~ E S")]
    [InlineData("اَللّٰهُ أَكْبَرُ كَبِيْرًا، وَالْحَمْدُ", FontFace.Arabic, "· S S C")]
    [InlineData("عَلَيْهِمْ ۚ وَلَا", FontFace.Arabic, "· ~ C")]
    [InlineData("Allaahu akbar. (2×) Asyhadu", FontFace.Latin, "· S ~ E")]
    [InlineData("niatnya.\" (HR. Bukhari no. 1 dan Muslim). Niat", FontFace.Latin, "· E S S ~ S S E")]
    [InlineData("no. 1 dan", FontFace.Latin, "· ~ S")]
    [InlineData("rabbil-'aalamiin. Ar-rahmaan, ahad: Dia", FontFace.Latin, "· H E H C C")]
    [InlineData("Dia.\" Dan", FontFace.Latin, "· E")]
    public void Each_place_between_words_is_weighed_by_what_ends_there(string text, FontFace face, string expected)
    {
        var m = Pack.Text.Measure(text, new TextCard(text, face, 40, Rgba.White, 4000, 100));
        var signs = ReadingBreaks.Of(m).Select((p, w) => w == 0 ? "·" : p switch
        {
            null => "~",
            BreakPlace.End => "E",
            BreakPlace.Clause => "C",
            BreakPlace.Space => "S",
            _ => "H",
        });
        Assert.Equal(expected, string.Join(" ", signs));
    }
}
