using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Intro;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Intro;

/// <summary>The studio logo and the title splash: their fades and fill, their wait, and what they leave alone.</summary>
public class IntroTests
{
    private static readonly SceneNames Names = Pack.Shipped.Tuning.Scenes;

    /// <summary>Each screen: its first and second picture, whether the second fills (else it fades), and the scene after it.</summary>
    public static TheoryData<string, string, string, bool, string> Screens => new()
    {
        { Names.Intro, "img_logo", "img_txt", true, Names.Splash },
        { Names.Splash, "img_background", "img_title", false, Names.Home },
    };

    /// <summary>
    /// Reads the property the animation drives; with the wrong flag the assertions would watch a
    /// value that is not being animated.
    /// </summary>
    private static float Shown(Node n, bool fills) => fills ? n.Image!.FillAmount : n.Image!.Alpha;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_first_picture_comes_in_then_the_second_and_the_next_scene_follows_after_the_wait(
        string scene, string first, string second, bool secondFills, string next)
    {
        var s = ScreenHarness.Start(scene);
        var a = s.Node(first);
        var b = s.Node(second);
        var firstSeconds = scene == Names.Intro ? 2.0 : 3.0; // the logo fades in over 2 s, the evening sky over 3 s

        Assert.Equal(0, a.Image!.Alpha);
        Assert.Equal(0, Shown(b, secondFills));
        s.WaitUntil(firstSeconds / 2);
        Assert.InRange(a.Image!.Alpha, 0.6f, 0.95f); // out-cubic: most of the way at half time
        Assert.Equal(0, Shown(b, secondFills));

        s.WaitUntil(firstSeconds + 0.5);
        Assert.Equal(1, a.Image!.Alpha);
        Assert.InRange(Shown(b, secondFills), 0.05f, 0.9f);

        s.WaitUntil(5.0 + 1 / 60.0);
        Assert.Equal(1, Shown(b, secondFills));
        s.WaitUntil(5.5 - 1 / 60.0);
        Assert.Equal(scene, s.Scene);

        s.Frames(1);
        Assert.Equal(next, s.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wait_shorter_than_the_animation_moves_on_before_the_second_picture_is_complete(bool logo)
    {
        var scene = logo ? Names.Intro : Names.Splash;
        var s = ScreenHarness.Start(scene, adjust: root =>
        {
            // Four seconds is less than the five by which the theory above finds the second
            // picture complete, so the wait runs out first.
            foreach (var c in root.Controllers)
                if (c is Tavenor_Controller t) t.switch_time = 4;
                else if (c is Splash_Controller sp) sp.switch_time = 4;
        });
        // Fetched before the scene changes, so its last value can still be read afterwards.
        var second = s.Node(logo ? "img_txt" : "img_title");

        s.WaitUntil(4 - 1 / 60.0);
        Assert.Equal(scene, s.Scene);
        s.Frames(1);

        Assert.Equal(logo ? Names.Splash : Names.Home, s.Scene);
        Assert.InRange(Shown(second, logo), 0.01f, 0.99f);
        Assert.Empty(s.ErrorText.ToString());
    }

    [Fact]
    public void The_intro_screens_ignore_the_back_key_and_start_no_sound()
    {
        var s = ScreenHarness.Start(Names.Intro, android: true);
        s.Host.Input.BackHeldByScript = true;

        // Both times lie 0.1 s before a change, due at 5.5 s and 11.0 s, so a back key that
        // skipped ahead would show here.
        s.WaitUntil(5.4);
        Assert.Equal(Names.Intro, s.Scene);
        s.WaitUntil(10.9);
        Assert.Equal(Names.Splash, s.Scene);

        Assert.DoesNotContain(s.TakeEvents(), e => e.Op == "play");
        Assert.False(s.Channel("bg").IsPlaying);
        Assert.Empty(s.ErrorText.ToString());
    }

    [Fact]
    public void The_whole_intro_walks_into_home_where_the_music_starts()
    {
        // Once the child has chosen: a later start goes from the splash straight home.
        var s = ScreenHarness.Start(Names.Intro, settings: st => st.SetInt(SettingsKeys.FirstLoad, 1));

        s.Wait(11.1);

        Assert.Equal(Names.Home, s.Scene);
        Assert.Equal(new AudioEvent("bg", "play", "audio/music/home.ogg"), Assert.Single(s.TakeEvents(), e => e.Op == "play"));
    }
}
