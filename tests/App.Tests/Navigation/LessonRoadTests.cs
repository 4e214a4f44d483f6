/*
 * Walks from the lesson menu to the viewer with taps and checks that the chosen lesson and
 * tradition arrive there. One theory goes through the chooser; the other changes the menu's target
 * scene in a copy of the content pack and goes through the loading screen. Choose and
 * AssertViewerOn hold the steps that both roads share.
 */
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Screens.Menu;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;

namespace AyoSholat.App.Tests.Navigation;

/// <summary>From the lesson menu to the viewer by taps alone: through the chooser, or through the loading screen when the tuning file names it.</summary>
public class LessonRoadTests
{
    [Theory]
    [InlineData(0, "btn_nu", 1)]
    [InlineData(1, "btn_md", 2)]
    [InlineData(2, "btn_nu", 1)]
    [InlineData(3, "btn_md", 2)]
    [InlineData(4, "btn_nu", 1)]
    [InlineData(5, "btn_md", 2)]
    public void Every_lesson_opens_in_the_viewer_through_the_chooser(int lesson, string tradition, int idSyariat)
    {
        var s = ScreenHarness.Start("Menu_Scene");
        s.Wait(2.5);

        Choose(s, lesson);
        Assert.Equal("Syariat_Scene", s.Scene);
        s.Wait(2);
        s.Tap(tradition);
        s.Wait(2.5);

        AssertViewerOn(s, lesson, idSyariat);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void With_the_loading_screen_named_in_the_tuning_file_a_lesson_opens_through_it(int lesson)
    {
        using var copy = PackCopy.Make().Break("set tuning.json menu.scene_target \"Loading_Scene\"");
        // This road skips the chooser, so the tradition has to be stored beforehand.
        var s = ScreenHarness.Start("Menu_Scene", st => st.SetInt(SettingsKeys.IdSyariat, 1), pack: copy.Load());
        s.Wait(2.5);

        Choose(s, lesson);
        Assert.Equal("Loading_Scene", s.Scene);
        // The loading screen needs about 2.25 s to fill its bar and move on.
        s.Wait(2.5);

        AssertViewerOn(s, lesson, 1);
    }

    /// <summary>The sign for the call to prayer; a prayer's card after bringing it to the marker with previous.</summary>
    private static void Choose(ScreenHarness s, int lesson)
    {
        if (lesson == 0)
        {
            s.Tap("btn_adzan");
            return;
        }
        var index = Array.IndexOf(MenuLayout.StripLessons, lesson);
        // The mirror of counting with next: start minus index. Were the start index 2, a card at
        // index 3 would take (2 - 3 + 5) % 5 = 4 presses back.
        for (var k = 0; k < (MenuLayout.StartButton - index + 5) % 5; k++)
        {
            s.Tap("btn_prev");
            s.Wait(0.4);
        }
        s.Tap($"btn_menu[{index}]");
    }

    private static void AssertViewerOn(ScreenHarness s, int lesson, int idSyariat)
    {
        Assert.Equal(SceneNames.FixedMateri, s.Scene);
        var viewer = s.Controller<Materi_Controller>();
        // Reads the viewer's own fields, which shows that it took the values over and not just
        // that they were stored.
        Assert.Equal(lesson, ScreenHarness.FieldOf<int>(viewer, "id_menu"));
        Assert.Equal(idSyariat, ScreenHarness.FieldOf<int>(viewer, "id_syariat"));
    }
}
