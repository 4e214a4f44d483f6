using AyoSholat.App.Core;
using AyoSholat.App.Screens.Dalil;
using AyoSholat.App.Tests.Materi;
using AyoSholat.App.Tests.Support;

namespace AyoSholat.App.Tests.Core;

/// <summary>
/// No music under a recitation: while a clip plays on the recitation channel the music channel is silent (it
/// keeps playing, so it goes on where it was), and when the clip ends or is stopped the music is back at the
/// screen's level. The effects channel is left alone.
/// </summary>
public class MusicUnderRecitationTests
{
    public enum Where { ViewerReading, ViewerCall, DalilPage }

    /// <summary>The screen open and settled, its recitation made 2 s long, and the name of its sound button.</summary>
    private static (ScreenHarness Screen, string Button) Open(Where where)
    {
        if (where == Where.DalilPage)
        {
            var s = ScreenHarness.Start("Dalil_Scene", st => st.SetFloat(SettingsKeys.BgMusic, 1f));
            s.Controller<Halaman_Dalil_Controller>().audio_dalil[0].Duration = 2f;
            s.Wait(3);
            return (s, "btn_suara[0]");
        }
        var v = Viewer.Start(idMenu: where == Where.ViewerCall ? 0 : 1, idSyariat: 1, idAdzan: 0);
        (where == Where.ViewerCall ? v.C.audio_adzan[0] : v.C.audio_niat_NU[1]).Duration = 2f;
        v.Wait(Viewer.Opening);
        return (v, "btn_suara_materi");
    }

    [Theory]
    [InlineData(Where.ViewerReading, 0.2f, false)]
    [InlineData(Where.ViewerReading, 0.2f, true)]
    [InlineData(Where.ViewerCall, 0.2f, false)]
    [InlineData(Where.ViewerCall, 0.2f, true)]
    [InlineData(Where.DalilPage, 1f, false)]
    [InlineData(Where.DalilPage, 1f, true)]
    public void The_music_is_silent_while_a_recitation_plays_and_comes_back_when_it_ends_or_is_stopped(Where where, float level, bool stopped)
    {
        var (s, button) = Open(where);
        var music = s.Channel("bg");
        var fx = s.Channel("fx").Volume;
        Assert.Equal((level, true), (music.Volume, music.IsPlaying));

        s.Tap(button);
        Assert.True(s.Channel("belajar").IsPlaying);
        Assert.Equal((0f, true), (music.Volume, music.IsPlaying));
        s.Wait(1);
        Assert.Equal(0f, music.Volume);

        if (stopped) s.Tap(button);
        else s.Wait(1.2);

        Assert.False(s.Channel("belajar").IsPlaying);
        s.Wait(0.1);
        Assert.Equal((level, true), (music.Volume, music.IsPlaying));
        Assert.Equal(fx, s.Channel("fx").Volume);
    }

    [Fact]
    public void Music_that_was_off_stays_off_after_a_recitation()
    {
        var v = Viewer.Start(idMenu: 1, idSyariat: 1, bgMusic: 0f);
        v.C.audio_niat_NU[1].Duration = 1f;
        v.Wait(Viewer.Opening);
        v.Tap("btn_suara_materi");
        v.Wait(1.5);
        Assert.False(v.Channel("belajar").IsPlaying);
        Assert.Equal(0f, v.Channel("bg").Volume);
    }
}
