/*
 * Checks the viewer's first state for the stored idMenu, idSyariat and idAdzan, in many tests with
 * no wait after Start. Expected sprites and panels come from the controller's own lists by index,
 * so the tests fix which entry is chosen and not what it pictures. AssertStartingLook holds what
 * the lessons share and has to run before the opening moves anything, as it reads scales and
 * positions. Further tests store odd values: none at all, a call other than 0, and a lesson
 * outside 0 to 5.
 */
using System.Numerics;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>What the viewer shows when it starts, for each lesson and tradition read from the settings.</summary>
public class StartupTests
{
    /// <summary>
    /// Only tradition 1 selects NU. The rows with 0, 2 and 7 must all open in MD.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 7)]
    public void A_prayer_lesson_starts_on_its_intention_in_Arabic_in_the_stored_tradition(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        var nu = tradition == 1;

        Assert.Equal(lesson, v.Get<int>("id_menu"));
        // The stored number is kept as it is: 7 stays 7 and isn't folded into the value for MD.
        Assert.Equal(tradition, v.Get<int>("id_syariat"));
        Assert.Equal(1, v.Get<int>("id_materi"));
        Assert.Equal(1, v.Get<int>("id_halaman"));
        Assert.True(v.Get<bool>("isLafadz"));
        Assert.False(v.Get<bool>("isLatin") || v.Get<bool>("isArti") || v.Get<bool>("isPlaySound") || v.Get<bool>("isPlayHint"));

        Assert.Same(c.dataimg_background_materi[lesson], c.img_background_materi.Image!.Sprite);
        // The two lists run in opposite order: NU is entry 1 of dataimg_faham but entry 0 of
        // dataimg_btn_syariat.
        Assert.Same(c.dataimg_faham[nu ? 1 : 0], c.btn_faham_syariat.Image!.Sprite);
        Assert.Same(c.dataimg_btn_syariat[nu ? 0 : 1], c.btn_syariat_materi.Image!.Sprite);
        // Step and page numbers index these lists directly, so the first step and the first page
        // use entry 1, not entry 0.
        Assert.Same(c.dataimg_foto_materi[1], c.img_foto_materi.Image!.Sprite);
        Assert.Same(c.dataimg_ilustrasi_materi[1], c.img_illustrasi_materi.Image!.Sprite);
        Assert.Same(c.dataimg_nomer_halaman[1], c.img_halaman.Image!.Sprite);

        // The intention of the lesson's prayer, in the Arabic layer only, before anything has moved.
        var niat = nu ? c.pnl_niat_NU : c.pnl_niat_MD;
        // Intention panels go by lesson, not by step: lesson 3 in NU needs pnl_niat_NU[3] with
        // pnl_niat_lafadz[3] on, and the Latin and meaning panels at index 3 off.
        Assert.True(niat[lesson].ActiveSelf);
        Assert.True((nu ? c.pnl_niat_lafadz : c.pnl_niat_lafadz_MD)[lesson].ActiveSelf);
        Assert.False((nu ? c.pnl_niat_latin : c.pnl_niat_latin_MD)[lesson].ActiveSelf);
        Assert.False((nu ? c.pnl_niat_arti : c.pnl_niat_arti_MD)[lesson].ActiveSelf);
        // The checks by index would still pass if another lesson's intention were on as well; this
        // one rules that out.
        Assert.Single(niat, n => n.ActiveSelf);
        Assert.True(v.RoutineRunning("IE_materi_anim"));
        Assert.False(v.RoutineRunning("IE_adzan_anim"));
        AssertStartingLook(v);
    }

    [Fact]
    public void With_nothing_stored_the_viewer_opens_the_general_call_to_prayer_under_Muhammadiyah()
    {
        // With all three values missing they read as 0, which gives lesson 0, the MD look and the
        // general call.
        var v = Start(idMenu: null, idSyariat: null, idAdzan: null);
        var c = v.C;

        Assert.Equal(0, v.Get<int>("id_menu"));
        Assert.Equal(0, v.Get<int>("id_syariat"));
        Assert.Equal(0, v.Get<int>("id_adzan"));
        Assert.Same(c.dataimg_faham[0], c.btn_faham_syariat.Image!.Sprite);
        Assert.Same(c.dataimg_label_syariat[1], c.btn_syariat_materi.Image!.Sprite); // the call to prayer shows it as a label
        Assert.True(v.RoutineRunning("IE_adzan_anim"));
        Assert.False(v.RoutineRunning("IE_materi_anim"));

        Assert.True(c.pnl_lafadz_adzan[0].ActiveSelf);
        Assert.False(c.pnl_lafadz_adzan[1].ActiveSelf);
        // Neither tradition's reading panel shows in lesson 0; its text stands in
        // pnl_bacaan_adzan.
        Assert.False(c.pnl_bacaan_NU.ActiveSelf);
        Assert.False(c.pnl_bacaan_MD.ActiveSelf);
        Assert.True(c.pnl_bacaan_adzan.ActiveSelf);
        Assert.Same(c.dataimg_title_adzan[0], c.img_title_materi.Image!.Sprite);
        Assert.Same(c.dataimg_penjelasan_adzan, c.img_penjelasan_materi.Image!.Sprite);
        Assert.Same(c.dataimg_ilustrasi_adzan[0], c.img_illustrasi_materi.Image!.Sprite);
        Assert.Same(c.dataimg_foto_adzan[0], c.img_foto_materi.Image!.Sprite);
        Assert.Same(c.dataimg_foto_zoom_adzan[0], c.img_zoom.Image!.Sprite);
        AssertStartingLook(v);
    }

    /// <summary>
    /// Everything but 0 is folded to 1, so 2 and -3 also index the second entry of the call lists
    /// and never run outside them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-3)]
    public void A_stored_call_other_than_0_opens_the_dawn_call(int stored)
    {
        var v = Start(idMenu: 0, idSyariat: 1, idAdzan: stored);
        var c = v.C;

        Assert.Equal(1, v.Get<int>("id_adzan"));
        Assert.True(c.pnl_lafadz_adzan[1].ActiveSelf);
        Assert.False(c.pnl_lafadz_adzan[0].ActiveSelf);
        Assert.Same(c.dataimg_title_adzan[1], c.img_title_materi.Image!.Sprite);
        Assert.Same(c.dataimg_foto_zoom_adzan[1], c.img_zoom.Image!.Sprite);
    }

    [Fact]
    public void The_call_to_prayer_grows_no_step_list_and_leaves_the_list_frame_away()
    {
        var v = Start(idMenu: 0);
        var c = v.C;
        // Read before the wait, so the frame is compared with its own starting height and not with
        // a fixed number.
        var frameY = c.pnl_list_materi.Y;
        // The wait leaves time for a list to grow if lesson 0 wrongly started one; a check
        // straight after Start could miss that.
        v.Wait(D + 7 * D + 0.1);

        foreach (var list in new[] { c.pnl_list_2_rakaat, c.pnl_list_3_rakaat, c.pnl_list_4_rakaat, c.pnl_list_2_rakaat_MD, c.pnl_list_3_rakaat_MD, c.pnl_list_4_rakaat_MD })
            Assert.Equal(Vector3.Zero, list.Scale);
        Assert.Equal(frameY, c.pnl_list_materi.Y);
        Assert.Equal(Vector3.Zero, c.btn_next_list.Scale);
        Assert.Equal(Vector3.Zero, c.btn_prev_list.Scale);
        Assert.Equal(-440, c.pnl_buku_materi.Y);
    }

    /// <summary>
    /// Stored volumes 1 and 0.5 are both heard at 0.2, so the level is a fixed hold and not a share
    /// of the setting. Only 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(0f, 0f)]
    public void The_viewer_plays_its_music_held_at_0_2_when_audible(float stored, float heard)
    {
        var v = Start(idMenu: 2, bgMusic: stored);

        var music = v.Channel("bg");
        Assert.Equal("audio/music/materi.ogg", music.Clip!.Key);
        Assert.True(music.IsPlaying);
        Assert.Contains(v.TakeEvents(), e => e is { Channel: "bg", Op: "play", Clip: "audio/music/materi.ogg" });
        // The volume is read after one frame and again 5 s later, to show that the hold is there
        // early and doesn't drift or fade.
        v.Frames(1);
        Assert.Equal(heard, music.Volume);
        v.Wait(5);
        Assert.Equal(heard, music.Volume);
        // The hold acts on the channel alone; the user's stored volume must come through
        // unchanged.
        Assert.Equal(stored, v.Host.Settings.GetFloat("bgMusic"));
    }

    /// <summary>
    /// The rows stand just past each end of the range and at the largest int.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_lesson_outside_0_to_5_opens_the_call_to_prayer_whole_and_is_reported_once(int stored)
    {
        var v = Start(idMenu: stored, idSyariat: 1);
        var c = v.C;
        v.Wait(3);
        // These taps use the lesson once it is open, so the error count of 0 at the end covers
        // their handlers as well as start-up.
        foreach (var button in new[] { "btn_latin_materi", "btn_arti_materi", "btn_suara_materi", "btn_gambar_materi", "btn_shubuh_materi" })
            v.Tap(button);

        Assert.Equal(0, v.Get<int>("id_menu"));
        Assert.True(c.pnl_bacaan_adzan.ActiveSelf);
        // The value is only read as 0. The stored entry keeps its number and isn't overwritten.
        Assert.Equal(stored, v.Host.Settings.All().Single(kv => kv.Key == "idMenu").Value);
        // A single line, after 3 s and five taps, shows that the report isn't repeated on later
        // reads.
        var line = Assert.Single(v.ErrorText.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"settings: \"idMenu\" is {stored}, outside 0 to 5; read as 0", line);
        Assert.Equal(0, v.Host.Errors.Count);
    }

    /// <summary>What start-up and the scene give every lesson before its opening moves anything.</summary>
    private static void AssertStartingLook(Viewer v)
    {
        var c = v.C;
        // Zero scale hides the photo and its zoom, while the illustration stands at full scale: a
        // lesson opens in illustration mode.
        Assert.Equal(Vector3.Zero, c.img_foto_materi.Scale);
        Assert.Equal(Vector3.Zero, c.btn_zoom_materi.Scale);
        Assert.Equal(Vector3.Zero, c.pnl_zoom.Scale);
        Assert.Equal(Vector3.One, c.img_illustrasi_materi.Scale);
        Assert.False(c.pnl_popup.ActiveSelf);
        Assert.False(c.pnl_tutorial.ActiveSelf);
        Assert.False(c.btn_skip.ActiveSelf);
        Assert.Equal(440, c.pnl_syariat.Y);
        // For the layer buttons entry 0 is the look when on and entry 1 when off, so Arabic is on
        // and the other two are off. The sound button runs the other way: entry 0 is idle and
        // entry 1 is playing.
        Assert.Equal(c.dataimg_btn_arab[0], c.btn_arab_materi.Image!.Sprite);
        Assert.Equal(c.dataimg_btn_latin[1], c.btn_latin_materi.Image!.Sprite);
        Assert.Equal(c.dataimg_btn_arti[1], c.btn_arti_materi.Image!.Sprite);
        Assert.Equal(c.dataimg_btn_umum[0], c.btn_umum_materi.Image!.Sprite);
        Assert.Equal(c.dataimg_btn_shubuh[1], c.btn_shubuh_materi.Image!.Sprite);
        Assert.Equal(c.dataimg_btn_suara[0], c.btn_suara_materi.Image!.Sprite);
        // Lesson 0 shows its calls in all three layers at once, and its heading says so.
        var heading = v.Get<int>("id_menu") == 0 ? c.dataimg_title_bacaan_adzan : c.dataimg_title_bacaan[0];
        Assert.Equal(heading, c.img_title_bacaan.Image!.Sprite);
        foreach (var caption in c.img_keterangan) Assert.Equal(0, caption.Image!.Alpha);
        Assert.Equal(new Vector2(1075, -120), c.img_hand.AnchoredPosition);
        // Callers must store a lesson from 0 to 5, since one outside that range writes a line
        // here.
        Assert.Equal("", v.ErrorText.ToString());
    }
}
