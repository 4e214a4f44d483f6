using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The music and effects toggles of the settings popup. A toggle's state is 0 (on, volume 1.0) or 1 (off,
/// volume 0.0); it is the index of its icon and the value stored under its key. The sound service stores
/// the volume beside it, so the choice holds on every screen and after a restart.
/// </summary>
public sealed partial class Home_Controller
{
    /// <summary>Shows the stored music state; any nonzero value counts as off.</summary>
    private void Cek_ID_Sound_Bg()
    {
        status_sound_bg = id_MusicBg != 0;
        btn_sound_bg.Image!.Sprite = status_sound_bg ? dataimg_sound_bg[1] : dataimg_sound_bg[0];
    }

    private void Cek_ID_Sound_Fx()
    {
        status_sound_fx = id_MusicFx != 0;
        btn_sound_fx.Image!.Sprite = status_sound_fx ? dataimg_sound_fx[1] : dataimg_sound_fx[0];
    }

    public void Klik_Bg_Sound()
    {
        if (status_sound_bg)
        {
            status_sound_bg = false;
            btn_sound_bg.Image!.Sprite = dataimg_sound_bg[0];
            id_MusicBg = 0;
            Host.Settings.SetInt(SettingsKeys.IdMusicBg, 0);
            Sound_Controller.instance!.set_volume_bgsound(1.0f);
        }
        else
        {
            status_sound_bg = true;
            btn_sound_bg.Image!.Sprite = dataimg_sound_bg[1];
            id_MusicBg = 1;
            Host.Settings.SetInt(SettingsKeys.IdMusicBg, 1);
            Sound_Controller.instance!.set_volume_bgsound(0.0f);
        }
    }

    public void Klik_Fx_Sound()
    {
        if (status_sound_fx)
        {
            status_sound_fx = false;
            btn_sound_fx.Image!.Sprite = dataimg_sound_fx[0];
            id_MusicFx = 0;
            Host.Settings.SetInt(SettingsKeys.IdMusicFx, 0);
            Sound_Controller.instance!.set_volume_fxsound(1.0f);
        }
        else
        {
            status_sound_fx = true;
            btn_sound_fx.Image!.Sprite = dataimg_sound_fx[1];
            id_MusicFx = 1;
            Host.Settings.SetInt(SettingsKeys.IdMusicFx, 1);
            Sound_Controller.instance!.set_volume_fxsound(0.0f);
        }
    }
}
