using AyoSholat.App.Screens.Latihan;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Latihan;

/// <summary>
/// Every kind of round as it shows, beyond the one the screen opens on (which the layout invariants see):
/// its buttons on the canvas and apart, and every name, phrase and question readable at its size.
/// </summary>
public class PracticeLayoutTests
{
    public static TheoryData<int, JenisSoal> Rounds() => new()
    {
        { 1, JenisSoal.Urutkan }, { 1, JenisSoal.Gerakan }, { 1, JenisSoal.Dengarkan }, { 1, JenisSoal.Rakaat },
        { 0, JenisSoal.Urutkan }, { 0, JenisSoal.Kalimat },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Each_kind_of_round_keeps_its_buttons_on_the_canvas_and_apart(int lesson, JenisSoal kind)
    {
        var p = Practice.Open(lesson);
        Assert.True(p.SkipTo(kind));
        // The result's buttons wait above the screen, on their closed panel, until the end.
        var buttons = ScreenHarness.Shown(p.S.Root).Where(n => n.Button is { Interactable: true } && n.Image is { CatchesTaps: true }
            && !p.S.Node(LatihanLayout.Result.Panel).Contains(n)).ToList();
        var faults = new List<string>();
        foreach (var b in buttons)
        {
            var w = b.World;
            if (w.Min.X < -960 || w.Max.X > 960 || w.Min.Y < -540 || w.Max.Y > 540) faults.Add($"{b.Name} leaves the canvas");
        }
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                if (Rects.Overlap(buttons[i].World, buttons[j].World)) faults.Add($"{buttons[i].Name} lies over {buttons[j].Name}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_name_phrase_and_question_keeps_at_least_four_fifths_of_its_size()
    {
        var s = ScreenHarness.Start(Practice.Scene);
        var c = s.Controller<Latihan_Controller>();
        var cards = new[]
            {
                c.dataimg_judul, c.dataimg_nama_langkah, c.dataimg_nama_pilihan, c.dataimg_kalimat_kartu, c.dataimg_kalimat_pilihan,
                c.dataimg_kalimat_arab, c.dataimg_nama_sholat, c.dataimg_nomor, c.dataimg_hasil_jumlah, c.dataimg_hasil_judul,
            }
            .SelectMany(list => list).Select(sprite => sprite.Source).OfType<TextSprite>().Select(t => t.Card).ToList();
        Assert.NotEmpty(cards);
        var shrunk = cards.Select(card => (card.Text, Laid: Pack.Text.Layout(card).FontSize, card.FontSize))
            .Where(t => t.Laid < 0.8f * t.FontSize).Select(t => $"\"{t.Text}\" shrunk to {t.Laid:F1} of {t.FontSize}").ToList();
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }
}
