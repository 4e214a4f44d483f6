using AyoSholat.App.Core;
using AyoSholat.Platform;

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
        status_sound_bg = !status_sound_bg;
        id_MusicBg = Store_Toggle(status_sound_bg, btn_sound_bg, dataimg_sound_bg, SettingsKeys.IdMusicBg,
            volume => Sound_Controller.instance!.set_volume_bgsound(volume));
    }

    public void Klik_Fx_Sound()
    {
        status_sound_fx = !status_sound_fx;
        id_MusicFx = Store_Toggle(status_sound_fx, btn_sound_fx, dataimg_sound_fx, SettingsKeys.IdMusicFx,
            volume => Sound_Controller.instance!.set_volume_fxsound(volume));
    }

    /// <summary>A toggle's new state (1 when <paramref name="off"/>): its icon, the value stored under its key, the opposite volume.</summary>
    private int Store_Toggle(bool off, Node button, List<SpriteRef> icons, string key, Action<float> setVolume)
    {
        var state = SoundToggles.Store(Host.Settings, key, off, setVolume);
        button.Image!.Sprite = icons[state];
        return state;
    }
}
