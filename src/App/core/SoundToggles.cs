using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// The music and button-sound toggles: a toggle's state is 0 (on, volume 1.0) or 1 (off, volume 0.0), stored
/// under its key, and the sound service stores the volume beside it. The settings popup's toggles and the
/// keys M and S (on every screen) go through here, so the stored values follow either way.
/// </summary>
public static class SoundToggles
{
    /// <summary>Stores the toggle's new state (1 when <paramref name="off"/>) and sets the matching volume; returns the state.</summary>
    public static int Store(SettingsStore settings, string key, bool off, Action<float> setVolume)
    {
        var state = off ? 1 : 0;
        settings.SetInt(key, state);
        setVolume(off ? 0.0f : 1.0f);
        return state;
    }

    /// <summary>The music (M) or the button sounds (S) the other way round from what is stored.</summary>
    public static void Flip(SettingsStore settings, Sound_Controller sound, bool music)
    {
        var key = music ? SettingsKeys.IdMusicBg : SettingsKeys.IdMusicFx;
        var off = settings.GetInt(key) == 0;
        Store(settings, key, off, music ? sound.set_volume_bgsound : sound.set_volume_fxsound);
    }
}
