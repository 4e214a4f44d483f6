using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>The ways out: back to the lesson menu (button or back key), home, or to the tradition chooser.</summary>
public sealed partial class Materi_Controller
{
    /// <summary>The back key, with nothing open over the book: back to the lesson menu as the Back button goes, the recitation stopped.</summary>
    protected override void OnBackKey() => Klik_Back();

    /// <summary>The back key closes first what is open over the book: the tutorial, the zoomed picture or the tradition popup.</summary>
    protected override bool CloseWhatIsOpen()
    {
        if (pnl_tutorial.ActiveSelf && isPlayHint) Klik_Skip_Tutorial();
        else if (!pnl_popup.ActiveSelf) return false;
        else if (zoom_terbuka) Klik_Back_Zoom();
        else Klik_Close_Syariat();
        return true;
    }

    /// <summary>The keyboard's focus starts on the recitation's button.</summary>
    public override Node? FocusStart => btn_suara_materi;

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
