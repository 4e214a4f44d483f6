/*
 * Each case writes a different handmade.txt into a private pack copy and compares the sentence
 * built from the loaded pack. A path that is no recitation clip changes nothing, a fully listed
 * group moves to the recorded half, and a partly listed one stays synthetic and is also named with
 * "sebagian".
 */
using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>What the about popup says of the voices: which groups of recitations are synthetic, which recorded (handmade.txt).</summary>
public class RecitationVoicesTests
{
    [Theory]
    [InlineData(null, "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan, dalil.")]
    [InlineData("images/ui/btn_play.png\n", "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan, dalil.")]
    [InlineData("every dalil clip",
        "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan. Suara bacaan rekaman asli: dalil.")]
    [InlineData("audio/adzan/umum.ogg\n", "Suara bacaan yang masih buatan komputer (espeak-ng): bacaan NU, bacaan tambahan, bacaan Muhammadiyah, adzan, dalil. Suara bacaan rekaman asli: sebagian adzan.")]
    public void The_about_popup_names_the_synthetic_and_the_recorded_recitations(string? handmade, string sentence)
    {
        using var copy = PackCopy.Make();
        File.Delete(copy.File("handmade.txt"));
        // Attribute arguments must be constants, so this marker is swapped for the real list here.
        // CRLF between the entries and a final LF put both line endings before the reader.
        if (handmade == "every dalil clip")
            handmade = string.Join("\r\n", Pack.Shipped.RecitationClips.Where(c => c.StartsWith("audio/dalil/", StringComparison.Ordinal))) + "\n";
        if (handmade != null) File.WriteAllText(copy.File("handmade.txt"), handmade);
        Assert.Equal(sentence, RecitationVoices.Sentence(copy.Load()));
    }
}
