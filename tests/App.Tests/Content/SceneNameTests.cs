using AyoSholat.App.Content;
using AyoSholat.App.Tests.Support;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// The tuning file names every scene: the app registers and loads its screens under those names, and
/// refuses a pack that renames the two scenes its code names itself or gives two screens one name.
/// </summary>
public class SceneNameTests
{
    [Fact]
    public void Renamed_scenes_are_registered_and_walked_into_under_their_new_names()
    {
        using var copy = PackCopy.Make()
            .Break("set tuning.json scenes.menu \"Pilih_Pelajaran\"")
            .Break("set tuning.json scenes.syariat \"Pilih_Syariat\"")
            .Break("set tuning.json menu.scene_target \"Pilih_Syariat\"");
        var pack = copy.Load();
        var s = ScreenHarness.Start(SceneNames.FixedHome, pack: pack);
        s.Wait(4); // home's opening
        s.Tap("btn_play");
        s.Wait(1); // the play popup slides in
        s.Tap("Klik_Belajar");
        s.Wait(3); // home's leaving animation
        Assert.Equal("Pilih_Pelajaran", s.Scene);
        s.Wait(2.5); // the menu's opening
        s.Tap("btn_menu[2]"); // the lesson on the strip's marker
        Assert.Equal("Pilih_Syariat", s.Scene);
        s.Wait(2); // the chooser's buttons pop in
        s.Tap("btn_nu");
        s.Wait(2.5); // the bar fills
        Assert.Equal(SceneNames.FixedMateri, s.Scene);
        Assert.DoesNotContain("Menu_Scene", ScreenHarness.RegisteredScenes(pack));
    }

    [Fact]
    public void A_tuning_file_may_leave_out_the_two_names_the_code_fixes()
    {
        using var copy = PackCopy.Make().Break("remove tuning.json scenes.home").Break("remove tuning.json scenes.materi");

        var names = copy.Load().Tuning.Scenes;

        Assert.Equal(("Home_Scene", "Materi_Scene"), (names.Home, names.Materi));
    }

    [Theory]
    [InlineData("set tuning.json scenes.home \"Rumah_Scene\"",
        "content/tuning.json: scenes.home: must be \"Home_Scene\" (the app loads this scene by that name), or left out")]
    [InlineData("set tuning.json scenes.materi \"Belajar_Scene\"",
        "content/tuning.json: scenes.materi: must be \"Materi_Scene\" (the app loads this scene by that name), or left out")]
    [InlineData("set tuning.json scenes.dalil \"Menu_Scene\"",
        "content/tuning.json: scenes.dalil: \"Menu_Scene\" already names the menu screen")]
    [InlineData("set tuning.json scenes.splash \"Home_Scene\"",
        "content/tuning.json: scenes.splash: \"Home_Scene\" already names the home screen")]
    public void A_pack_that_renames_a_fixed_scene_or_gives_two_screens_one_name_is_refused(string change, string line)
    {
        using var copy = PackCopy.Make().Break(change);

        Assert.Equal(line, Assert.Throws<ContentError>(copy.Load).Message);
    }
}
