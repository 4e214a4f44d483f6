using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>
/// The notes of each tradition's guidance follow their reading as pages of its own, in the chosen layer, and a
/// note page's sound button recites the note; lesson 0 ends each call with the answer to it and the doa after it.
/// </summary>
public class NoteTests
{
    /// <summary>The texts of a page: one card for a reading's own page, a stack of cards for a note's.</summary>
    private static string TextOf(Node page)
    {
        var cards = page.Image != null ? [page] : page.Children;
        return string.Join(" ", cards.Select(n => ((TextSprite)n.Image!.Sprite!.Source).Card.Text.Replace("-\n", "-").Replace('\n', ' ')));
    }

    [Theory]
    [InlineData(1, 4, "lafadz")]
    [InlineData(1, 4, "latin")]
    [InlineData(2, 15, "arti")]
    [InlineData(2, 13, "latin")]
    [InlineData(1, 14, "lafadz")]
    public void A_reading_is_followed_by_a_page_for_each_note_with_its_caption_and_its_text_in_the_layer(int tradition, int step, string layer)
    {
        var v = Start(idMenu: 2, idSyariat: tradition);
        var c = v.C;
        var t = tradition == 1 ? Pack.Shipped.Nu : Pack.Shipped.Md;
        var suffix = tradition == 1 ? "NU" : "MD";
        var panel = v.Node($"pnl_{layer}_{suffix}[{step}]");
        var notes = t.Readings[step]!.Notes;
        Assert.NotEmpty(notes);

        var pages = panel.Children;
        var own = pages.TakeWhile(p => p.Image != null).Count();
        Assert.True(own >= 1);
        // Every page of a note starts with its caption; a note longer than a page goes on over the next ones,
        // and together they say the note, word for word.
        var rest = pages.Skip(own).Select(TextOf).ToList();
        var i = 0;
        foreach (var n in notes)
        {
            var text = layer switch { "lafadz" => n.Arabic, "latin" => n.Latin, _ => n.Meaning } ?? "";
            var said = "";
            do
            {
                Assert.StartsWith(n.Caption, rest[i], StringComparison.Ordinal);
                said = $"{said} {rest[i][n.Caption.Length..].Trim()}".Trim();
                i++;
            }
            while (said.Length < text.Length && i < rest.Count);
            Assert.Equal(string.Join(" ", text.Split(' ', StringSplitOptions.RemoveEmptyEntries)), said);
        }
        Assert.Equal(rest.Count, i);
        Assert.Equal(pages.Count, c.halaman_bacaan.bacaan.Single(r => r.Panel == panel).Pages.Count);
    }

    [Fact]
    public void On_a_note_page_the_sound_button_recites_the_note_and_on_the_reading_the_reading()
    {
        var v = Start(idMenu: 1, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.PickStep(4);
        v.Frames(1);
        var pages = c.pnl_lafadz_NU[4].Children;
        var taawudz = pages.ToList().FindIndex(p => TextOf(p).Contains("ta'awudz", StringComparison.Ordinal));
        Assert.True(taawudz > 0);
        for (var p = 0; p < taawudz; p++) v.Tap("btn_next_bacaan");
        Assert.True(pages[taawudz].ActiveSelf);
        v.ClearEvents();

        v.Tap("btn_suara_materi");
        var clip = Assert.Single(c.audio_catatan, k => k.Key.EndsWith("taawudz.ogg", StringComparison.Ordinal));
        Assert.Equal(new AudioEvent("belajar", "play", clip.Key), Assert.Single(v.TakeEvents()));
        Assert.Same(c.dataimg_btn_suara[1], c.btn_suara_materi.Image!.Sprite);
        v.Tap("btn_suara_materi");
        Assert.False(v.Channel("belajar").IsPlaying);

        v.Tap("btn_prev_bacaan");
        v.ClearEvents();
        v.Tap("btn_suara_materi");
        Assert.Equal(new AudioEvent("belajar", "play", c.audio_bacaan_NU[4].Key), Assert.Single(v.TakeEvents()));
    }

    [Fact]
    public void A_note_that_only_explains_leaves_the_sound_button_to_the_reading()
    {
        var v = Start(idMenu: 2, idSyariat: 2);
        var c = v.C;
        v.Wait(Opening);
        v.PickStep(13);
        v.Frames(1);
        var pages = c.pnl_lafadz_MD[13].Children;
        for (var p = 1; p < pages.Count; p++) v.Tap("btn_next_bacaan");
        Assert.Contains("sebagian tidak", TextOf(pages[^1]), StringComparison.Ordinal);
        v.ClearEvents();

        v.Tap("btn_suara_materi");

        Assert.Equal(new AudioEvent("belajar", "play", c.audio_bacaan_MD[13].Key), Assert.Single(v.TakeEvents()));
    }

    [Fact]
    public void A_step_picked_again_after_leaving_it_on_a_note_page_recites_the_step_at_once()
    {
        // The auto button picks a step and taps the sound button in the same frame, before the pager has turned
        // the step's reading back to its first page.
        var v = Start(idMenu: 1, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.PickStep(4);
        v.Frames(1);
        for (var p = 1; p < c.pnl_lafadz_NU[4].Children.Count; p++) v.Tap("btn_next_bacaan");
        c.Klik_List_Materi(5);
        v.Frames(1);
        v.ClearEvents();

        c.Klik_List_Materi(4);
        c.Klik_Suara();

        Assert.Equal(new AudioEvent("belajar", "play", c.audio_bacaan_NU[4].Key), v.TakeEvents().Last());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Either_call_ends_with_the_answer_to_it_the_sholawat_and_the_doa_after_it(int call)
    {
        var v = Start(idMenu: 0, idAdzan: call);
        var c = v.C;
        v.Wait(Opening);
        var pages = c.pnl_lafadz_adzan[call].Children;
        var after = Pack.Shipped.Adzan.AfterCall;
        var texts = pages.Select(TextOf).ToList();
        Assert.Contains("laa quwwata illaa billaah", string.Join(" ", texts), StringComparison.Ordinal);
        // The sholawat on the Prophet comes before the doa; only the dawn call answers its own phrase.
        var sholawat = texts.FindIndex(t => t.Contains("HR. Muslim no. 384", StringComparison.Ordinal));
        var doa = texts.FindIndex(t => t.Contains(after.Last(n => !n.ForGirl).Latin!, StringComparison.Ordinal));
        Assert.InRange(sholawat, 1, doa - 1);
        Assert.Equal(call == 1, texts.Any(t => t.Contains("Shadaqta wa bararta", StringComparison.Ordinal)));

        for (var p = 1; p < pages.Count; p++) v.Tap("btn_next_bacaan");
        v.ClearEvents();
        v.Tap("btn_suara_materi");
        var doaClip = Assert.Single(c.audio_catatan, k => k.Key.EndsWith("adzan/doa.ogg", StringComparison.Ordinal));
        Assert.Equal(new AudioEvent("belajar", "play", doaClip.Key), Assert.Single(v.TakeEvents()));

        // Back on the first page the call itself plays again.
        for (var p = 1; p < pages.Count; p++) v.Tap("btn_prev_bacaan");
        v.Tap("btn_suara_materi");
        v.ClearEvents();
        v.Tap("btn_suara_materi");
        Assert.Equal(new AudioEvent("belajar", "play", c.audio_adzan[call].Key), Assert.Single(v.TakeEvents()));
    }
}
