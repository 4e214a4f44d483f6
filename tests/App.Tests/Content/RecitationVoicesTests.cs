using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>What the about popup says of the voices: which groups of recitations are synthetic, which recorded (handmade.txt).</summary>
public class RecitationVoicesTests
{
    [Theory]
    [InlineData(null, "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan, dalil.")]
    [InlineData("images/ui/btn_play.png\n", "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan, dalil.")]
    [InlineData("audio/dalil/dalil_1.ogg\r\naudio/dalil/dalil_2.ogg\naudio/dalil/dalil_3.ogg\naudio/dalil/dalil_4.ogg\naudio/dalil/dalil_5.ogg\naudio/dalil/dalil_6.ogg\naudio/dalil/dalil_7.ogg\n",
        "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan. Suara bacaan rekaman asli: dalil.")]
    [InlineData("audio/adzan/umum.ogg\n", "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan, dalil. Suara bacaan rekaman asli: sebagian adzan.")]
    public void The_about_popup_names_the_synthetic_and_the_recorded_recitations(string? handmade, string sentence)
    {
        using var copy = PackCopy.Make();
        File.Delete(copy.File("handmade.txt"));
        if (handmade != null) File.WriteAllText(copy.File("handmade.txt"), handmade);
        Assert.Equal(sentence, RecitationVoices.Sentence(copy.Load()));
    }
}
