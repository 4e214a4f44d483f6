
namespace AyoSholat.App.Screens.Materi;

/// <summary>The ways out: back to the lesson menu (button or back key), home, or to the tradition chooser.</summary>
public sealed partial class Materi_Controller
{
    /// <summary>The back key, on every frame it is held: straight back to the lesson menu, the recitation going on.</summary>
    protected override void OnBackKey()
    {
        StopAllRoutines();
        Scenes.Load(scene_menu);
    }

    public void Klik_Back()
    {
        StopAllRoutines();
        Stop_All_Sound();
        Scenes.Load(scene_menu);
    }

    public void Klik_Home()
    {
        StopAllRoutines();
        Stop_All_Sound();
        Scenes.Load(home_menu);
    }

    public void Klik_GantiSyariat()
    {
        StopAllRoutines();
        Stop_All_Sound();
        Scenes.Load(scene_syariat);
    }
}
