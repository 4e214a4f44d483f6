/*
 * Drives the practice screen in the headless host by taps, drags and keys, then reads the
 * controller, the nodes, the sound channels and the saved stars. Practice.Open starts a fresh
 * screen for each case and SkipTo answers rounds right until the wanted kind comes up, so a test
 * may begin with stars already won and has to measure from there. Time moves only through the
 * harness, which is why a wait stands between an action and the check of its animation or of the
 * next round. The later tests go past a single round, to the result panel, the replay, the return
 * to the menu and the pictures held ready for the next round.
 */
using AyoSholat.App.Scenes;
using AyoSholat.App.Screens.Latihan;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Latihan;

/// <summary>The practice played through its real scene: every kind of round answered right and wrong, the cards moved both ways, the stars at the end.</summary>
public class PracticeTests
{
    /// <summary>
    /// Turns a pack path into the key that sprites and sound clips report, so that expected and
    /// actual values compare in the same form.
    /// </summary>
    private static string Key(string path) => PackAssets.Key(Pack.Shipped, path);

    /// <summary>
    /// Each kind is paired with a lesson that has it: lesson 0 gives only Urutkan and Kalimat,
    /// lesson 1 the other four kinds' mix with Urutkan. A pair outside that would make SkipTo run
    /// out of rounds and return false.
    /// </summary>
    public static TheoryData<JenisSoal, int, bool> Kinds() => new()
    {
        { JenisSoal.Urutkan, 1, true }, { JenisSoal.Urutkan, 1, false },
        { JenisSoal.Gerakan, 1, true }, { JenisSoal.Gerakan, 1, false },
        { JenisSoal.Dengarkan, 1, true }, { JenisSoal.Dengarkan, 1, false },
        { JenisSoal.Rakaat, 1, true }, { JenisSoal.Rakaat, 1, false },
        { JenisSoal.Urutkan, 0, true }, { JenisSoal.Urutkan, 0, false },
        { JenisSoal.Kalimat, 0, true }, { JenisSoal.Kalimat, 0, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_right_answer_cheers_and_wins_a_star_a_wrong_one_shows_the_answer_softly(JenisSoal kind, int lesson, bool right)
    {
        var p = Practice.Open(lesson);
        Assert.True(p.SkipTo(kind), $"no {kind} round after the first");
        // Read after SkipTo, whose right answers have already raised the count; the checks below
        // add 0 or 1 to this value.
        var before = p.C.jumlah_benar;
        var round = p.Round;
        var at = p.C.soal_ke;
        // The rounds skipped were answered right and played their cheer; left in the log, it would
        // break the check that a wrong answer plays no cheer.
        p.S.ClearEvents();
        // For the wrong case the cards stay as dealt, an order the plan never makes the right one,
        // so the check button alone gives a wrong answer.
        if (kind == JenisSoal.Urutkan && right) p.PutInOrder();
        // The wrong choice is the one after the right one, wrapping round: with the right one at
        // 2, (2 + 1) % 3 taps 0.
        var tapped = kind switch
        {
            JenisSoal.Urutkan => "btn_periksa",
            JenisSoal.Dengarkan => $"btn_gambar[{(right ? round.TempatBenar : (round.TempatBenar + 1) % 3)}]",
            _ => $"btn_pilihan[{(right ? round.TempatBenar : (round.TempatBenar + 1) % 3)}]",
        };
        p.S.Tap(tapped);
        p.S.Wait(0.8);

        var fx = p.S.TakeEvents().Where(e => e.Channel == p.S.Channel("fx").Name && e.Op == "play").Select(e => e.Clip).ToList();
        Assert.Contains(Key(right ? Pack.Shipped.Sounds.Right : Pack.Shipped.Sounds.Wrong), fx);
        Assert.DoesNotContain(Key(right ? Pack.Shipped.Sounds.Wrong : Pack.Shipped.Sounds.Right), fx);
        Assert.Equal(before + (right ? 1 : 0), p.C.jumlah_benar);
        Assert.Equal(at, p.C.soal_ke); // the answer stays in view a while
        Assert.True(p.C.terkunci);
        // The won star has flown to the score, which counts it as it lands; a missed round leaves the score.
        Assert.Equal($"latihan.skor.{before + (right ? 1 : 0)}", ScreenHarness.SpriteOf(p.S.Node("img_skor")));
        if (right) Assert.Equal(LatihanLayout.ScoreStar.At, p.S.Node("img_bintang_terbang").AnchoredPosition);
        // A second tap while the answer shows changes nothing.
        p.S.Tap(tapped);
        // The tap is repeated while terkunci is still set, so a right answer cannot be counted
        // twice.
        Assert.Equal(before + (right ? 1 : 0), p.C.jumlah_benar);
        if (kind == JenisSoal.Urutkan)
        {
            // Every card stands in its place, sliding there if it was not.
            p.S.Wait(0.3);
            // TempatKartu(k) on the round is the right place of card k, not where the player left
            // it. After a wrong answer the screen itself must therefore have moved the cards
            // there, within half a unit.
            for (var k = 0; k < round.Pilihan.Count; k++)
                Assert.Equal(LatihanLayout.PlaceX(round.TempatKartu(k), round.Pilihan.Count), p.S.Node($"btn_kartu[{k}]").X, 0.5f);
        }
        else
        {
            var buttons = kind == JenisSoal.Dengarkan ? "btn_gambar" : "btn_pilihan";
            Assert.Equal(Looks.AnswerRight, p.S.Node($"{buttons}[{round.TempatBenar}]").Image!.Color);
            // The button tapped in error is marked as well as the right one, so both colours show
            // together after a miss.
            if (!right) Assert.Equal(Looks.AnswerMissed, p.S.Node($"{buttons}[{(round.TempatBenar + 1) % 3}]").Image!.Color);
        }
        // AfterWrong is counted here on top of the 0.8 already waited, so the pause is over and
        // exactly one round has passed, for right and wrong answers alike.
        p.S.Wait(LatihanLayout.AfterWrong);
        Assert.Equal(at + 1, p.C.soal_ke);
        Assert.False(p.C.terkunci);
    }

    [Fact]
    public void Listening_plays_the_step_s_own_recitation_of_the_tradition_and_again_on_its_button()
    {
        // Each tradition needs its own practice, as the tradition is read from the settings put in
        // place before the screen starts.
        foreach (var nu in new[] { true, false })
        {
            var p = Practice.Open(1, nu);
            Assert.True(p.SkipTo(JenisSoal.Dengarkan));
            var reading = RencanaLatihan.BacaanLangkah(Pack.Shipped, 1, nu, p.Round.Pokok)!;
            Assert.Equal(Key(reading.Clip), p.S.Channel("belajar").Clip?.Key);
            // Stopped first, so that the channel can be playing afterwards only because the button
            // started it.
            p.S.Channel("belajar").Stop();
            p.S.Tap("btn_putar");
            Assert.True(p.S.Channel("belajar").IsPlaying);
            Assert.Equal(Key(reading.Clip), p.S.Channel("belajar").Clip?.Key);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_dragged_card_snaps_to_the_nearest_place_and_the_card_there_takes_its_old_one(int lesson)
    {
        var p = Practice.Open(lesson);
        Assert.True(p.SkipTo(JenisSoal.Urutkan));
        var n = p.Round.Pilihan.Count;
        // TempatKartu gives the place of each card, so finding a place in it gives the card
        // standing there: with [2, 0, 1], place 0 is at index 1, which is card 1.
        var card = Array.IndexOf(p.C.TempatKartu.ToArray(), 0);
        var other = Array.IndexOf(p.C.TempatKartu.ToArray(), 2);
        // Let go a little short of place 2: nearer it than place 1 or 3.
        p.S.Drag($"btn_kartu[{card}]", 2 * LatihanLayout.CardSpacing - 100, 0.4f);
        p.S.Wait(1);
        Assert.Equal(2, p.C.TempatKartu[card]);
        // The two cards trade places: the one pushed out goes to place 0, where the dragged card
        // came from.
        Assert.Equal(0, p.C.TempatKartu[other]);
        Assert.Equal(LatihanLayout.PlaceX(2, n), p.S.Node($"btn_kartu[{card}]").X, 0.5f);
        Assert.Equal(LatihanLayout.PlaceX(0, n), p.S.Node($"btn_kartu[{other}]").X, 0.5f);
        // Dropped past the end of the row, it goes to the last place; a drag is not a tap.
        p.S.Drag($"btn_kartu[{card}]", 2000, 0.4f);
        p.S.Wait(1);
        Assert.Equal(n - 1, p.C.TempatKartu[card]);
        // -1 means no card is chosen; had the drag counted as a tap, the card's index would stand
        // here.
        Assert.Equal(-1, p.C.kartu_dipilih);
    }

    [Fact]
    public void Tap_a_card_then_another_swaps_them_and_a_second_tap_on_the_same_card_puts_it_back()
    {
        var p = Practice.Open();
        Assert.True(p.SkipTo(JenisSoal.Urutkan));
        // A copy of the places before any tap, needed both to show that choosing and letting go
        // moved nothing and to check the swap afterwards.
        var places = p.C.TempatKartu.ToArray();
        p.S.Tap("btn_kartu[0]");
        Assert.Equal(0, p.C.kartu_dipilih);
        Assert.Equal(Looks.CardChosen, p.S.Node("btn_kartu[0]").Image!.Color);
        p.S.Tap("btn_kartu[0]");
        Assert.Equal(-1, p.C.kartu_dipilih);
        Assert.Equal(places, p.C.TempatKartu);
        p.S.Tap("btn_kartu[0]");
        p.S.Tap("btn_kartu[3]");
        p.S.Wait(1);
        Assert.Equal(places[3], p.C.TempatKartu[0]);
        Assert.Equal(places[0], p.C.TempatKartu[3]);
        // Card 3 must also be drawn where card 0 stood, so the picture follows the stored places
        // and not only the other way about.
        Assert.Equal(p.S.Node("btn_kartu[3]").X, LatihanLayout.PlaceX(places[0], p.Round.Pilihan.Count), 0.5f);
        Assert.Equal(Rgba.White, p.S.Node("btn_kartu[0]").Image!.Color);
    }

    /// <summary>
    /// The rows stand on both sides of each step: 9 still earns three stars and 8 only two, 6 still
    /// earns two and 5 only one.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(9, 3)]
    [InlineData(8, 2)]
    [InlineData(6, 2)]
    [InlineData(5, 1)]
    public void The_end_shows_the_stars_earned_and_keeps_them_for_the_menu(int right, int stars)
    {
        var p = Practice.Open();
        p.Play(right);
        Assert.Equal(right, p.C.jumlah_benar);
        Assert.Equal(stars, p.C.bintang_akhir);
        Assert.Equal(LatihanLayout.Result.OpenY, p.S.Node("pnl_hasil").Y);
        // Picture 0 of the slot is the earned star and picture 1 the empty one: with two stars,
        // nodes 0 and 1 show the first and node 2 the second.
        for (var i = 0; i < 3; i++)
            Assert.Equal(Key(Pack.Shipped.Pictures[App.Content.PictureSlots.StarDalil][i < stars ? 0 : 1]), ScreenHarness.SpriteOf(p.S.Node($"img_hasil_bintang[{i}]")));
        Assert.Equal($"latihan.hasil.jumlah.{right}", ScreenHarness.SpriteOf(p.S.Node("img_hasil_jumlah")));
        // Stars are kept by lesson and tradition together, so a practice under NU leaves the other
        // tradition of the same lesson at none.
        Assert.Equal(stars, Kemajuan.Of(p.S.Host).BintangDari(1, nu: true));
        Assert.Equal(0, Kemajuan.Of(p.S.Host).BintangDari(1, nu: false));
    }

    [Fact]
    public void Again_starts_other_rounds_and_a_poorer_practice_keeps_the_best_stars()
    {
        var p = Practice.Open();
        // Taken before the replay, as the controller gives other rounds once the practice starts
        // again.
        var first = p.C.SemuaSoal;
        p.Play(10);
        p.S.Tap("btn_ulangi");
        p.S.Wait(1.5);
        Assert.Equal(0, p.C.soal_ke);
        Assert.Equal(0, p.C.jumlah_benar);
        Assert.NotEqual(first, p.C.SemuaSoal);
        Assert.False(p.S.Node("pnl_popup").ActiveSelf);
        // Two right answers earn one star, fewer than the three from the first run; the result
        // shows this run's star while the saved value stays at three.
        p.Play(2);
        Assert.Equal(1, p.C.bintang_akhir);
        Assert.Equal(3, p.C.bintang_tersimpan);
        p.S.Tap("btn_kembali_hasil");
        p.S.Wait(2);
        Assert.Equal("Menu_Scene", p.S.Scene);
        // The menu's Subuh card shows the best of the two, in the tradition practised; the others none yet.
        var subuh = Array.IndexOf(App.Screens.Menu.MenuLayout.StripLessons, 1);
        Assert.Equal("menu.bintang.3", ScreenHarness.SpriteOf(p.S.Node($"img_bintang_menu[{subuh}]")));
        Assert.True(p.S.Node($"img_bintang_menu[{subuh}]").ActiveSelf);
        // The strip has five cards, so the neighbour's index wraps from 4 back to 0.
        Assert.False(p.S.Node($"img_bintang_menu[{(subuh + 1) % 5}]").ActiveSelf);
    }

    [Fact]
    public void Back_leaves_for_the_menu_and_the_recitation_stops()
    {
        var p = Practice.Open(1);
        Assert.True(p.SkipTo(JenisSoal.Dengarkan));
        p.S.Tap("btn_kembali");
        // Checked straight after the tap, before any wait, so the sound has to stop with the tap
        // and not with the change of scene.
        Assert.False(p.S.Channel("belajar").IsPlaying);
        p.S.Wait(2);
        Assert.Equal("Menu_Scene", p.S.Scene);
        // Leaving midway saves no stars, even when rounds on the way to this one were answered
        // right.
        Assert.Equal(0, Kemajuan.Of(p.S.Host).BintangDari(1, true));
    }

    [Fact]
    public void The_keyboard_answers_too_focus_on_the_first_choice_tab_to_the_next_enter_to_choose()
    {
        var p = Practice.Open();
        Assert.True(p.SkipTo(JenisSoal.Gerakan));
        Assert.Equal("btn_pilihan[0]", p.S.Focused);
        p.S.Key("tab"); // the first key shows the ring where the focus is
        // With the right choice at 2, this makes three presses in all: one that only shows the
        // ring and two that move the focus from choice 0 to choice 2.
        for (var k = 0; k < p.Round.TempatBenar; k++) p.S.Key("tab");
        Assert.Equal($"btn_pilihan[{p.Round.TempatBenar}]", p.S.Focused);
        var before = p.C.jumlah_benar;
        p.S.Key("enter");
        Assert.Equal(before + 1, p.C.jumlah_benar);
        p.S.Wait(LatihanLayout.AfterRight + 0.2);
        Assert.True(p.C.soal_ke > 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void While_a_round_plays_the_next_round_s_pictures_are_held_ahead(int lesson)
    {
        var p = Practice.Open(lesson);
        // Holds the sprite keys kept ready during the round before; it is empty on the first
        // round, which is why that round is not compared.
        HashSet<string?> held = [];
        for (var i = 0; i < RencanaLatihan.JumlahSoal; i++)
        {
            // What a round changes: its question, its number, its cards, choices and pictures.
            var shown = ScreenHarness.Shown(p.S.Root)
                .Where(n => n.Name is "img_soal_judul" or "img_nomor" or "img_gambar_soal" or "img_teks_soal"
                    || new[] { "img_kartu[", "img_nama_kartu[", "img_pilihan[", "img_gambar[" }.Any(n.Name.StartsWith))
                .Select(ScreenHarness.SpriteOf).ToHashSet();
            // Assert.Subset takes the larger set first: everything shown now must have been held,
            // while held pictures that go unused are allowed.
            if (i > 0) Assert.Subset(held, shown);
            // Refilled only after the comparison and before the answer, so it describes the
            // current round's preparation for the next one. Nodes without a sprite are left out.
            held = p.C.img_siap.Select(ScreenHarness.SpriteOf).Where(k => k != null).ToHashSet();
            p.Answer(right: true);
        }
    }

    /// <summary>
    /// The rows change one setting at a time: the child between the first two, the tradition
    /// between the last two.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void The_pictures_are_the_chosen_child_s_in_the_tradition_practised(int anak, bool nu)
    {
        var p = Practice.Open(1, nu, st => st.SetInt(App.Core.SettingsKeys.IdKarakter, anak));
        Assert.True(p.SkipTo(JenisSoal.Gerakan));
        var step = Pack.Shipped.Steps[p.Round.Pokok]!;
        // The expected picture is found by the same two choices the settings hold, where child 1
        // is the girl.
        Assert.Equal(Key(step.For(girl: anak == 1, nu).Illustration), ScreenHarness.SpriteOf(p.S.Node("img_gambar_soal")));
    }
}
