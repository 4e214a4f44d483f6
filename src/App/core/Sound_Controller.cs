using AyoSholat.App.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// The app's only audio player: music, interface effects and lesson recitations on three channels. One
/// instance serves the whole run; it survives every scene change. Every frame it keeps the music at the
/// stored volume, except in the lesson viewer, where audible music is lowered to 0.2, and while a
/// recitation plays, anywhere: no music under the Qur'an, a call or a doa. When the recitation ends or is
/// stopped the music comes back at the screen's level.
/// </summary>
public sealed class Sound_Controller : Controller
{
    public AudioChannel source_bg = null!;
    public AudioChannel source_fx = null!;
    public AudioChannel source_belajar = null!;

    /// <summary>The single shared instance; empty until the first service is created, never cleared.</summary>
    public static Sound_Controller? instance => AppHost.Current?.GetShared<Sound_Controller>();

    /// <summary>The music's volume when a recitation silenced it, given back when the recitation is over.</summary>
    private float? musicBeforeRecitation;

    public override void Awake()
    {
        var settings = Host.Settings;
        source_bg.Volume = settings.GetFloat(SettingsKeys.BgMusic);
        source_fx.Volume = settings.GetFloat(SettingsKeys.FxMusic);
        source_belajar.Volume = 1.0f;
        var shared = Host.GetShared<Sound_Controller>();
        if (shared == null) Host.SetShared(this);
        else if (shared != this) Scenes.Destroy(Node);
        Scenes.KeepAlive(Node);
    }

    public override void Update() => cek_belajar();

    /// <summary>M toggles the music and S the button sounds on any screen that does not answer them itself.</summary>
    public override bool OnKey(KeyPress key)
    {
        if (key.Key is not (Key.M or Key.S)) return false;
        SoundToggles.Flip(Host.Settings, this, music: key.Key == Key.M);
        return true;
    }

    public void play_backsound(ClipRef clip_bg)
    {
        source_bg.Clip = clip_bg;
        source_bg.Play();
    }

    public void play_sound(ClipRef clip)
    {
        source_fx.Clip = clip;
        source_fx.Play();
    }

    public void play_materi(IReadOnlyList<ClipRef> materi_clip, int idnya)
    {
        source_belajar.Clip = materi_clip[idnya];
        source_belajar.Play();
        // Silent from the same frame, not only from the next rule.
        cek_belajar();
    }

    public void stop_materi(IReadOnlyList<ClipRef> materi_clip, int idnya)
    {
        source_belajar.Clip = materi_clip[idnya];
        source_belajar.Stop();
        cek_belajar();
    }

    public void set_volume_bgsound(float volumenya)
    {
        source_bg.Volume = volumenya;
        Host.Settings.SetFloat(SettingsKeys.BgMusic, source_bg.Volume);
    }

    public void set_volume_fxsound(float volumenya)
    {
        source_fx.Volume = volumenya;
        Host.Settings.SetFloat(SettingsKeys.FxMusic, source_fx.Volume);
    }

    public void set_volume_half() => source_bg.Volume = 0.2f;

    private void cek_belajar()
    {
        if (source_belajar.IsPlaying)
        {
            musicBeforeRecitation ??= source_bg.Volume;
            source_bg.Volume = 0;
            return;
        }
        if (musicBeforeRecitation is { } before)
        {
            source_bg.Volume = before;
            musicBeforeRecitation = null;
        }
        if (Scenes.ActiveSceneName == SceneNames.FixedMateri)
        {
            if (source_bg.Volume != 0) set_volume_half();
            else source_bg.Volume = 0;
        }
        else
        {
            source_bg.Volume = Host.Settings.GetFloat(SettingsKeys.BgMusic);
        }
    }
}
