using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// The first-run values, written when the intro screen starts while "firstLoad" reads 0: music and
/// effects on at full volume, both toggles in their "on" state; then, apart from those, that the child is still to
/// choose between the boy and the girl (the splash then leads to the choice screen). Every later start writes nothing.
/// </summary>
public static class FirstRun
{
    public static void Apply(SettingsStore settings)
    {
        if (settings.GetInt(SettingsKeys.FirstLoad) != 0) return;
        settings.SetFloat(SettingsKeys.BgMusic, 1.0f);
        settings.SetFloat(SettingsKeys.FxMusic, 1.0f);
        settings.SetInt(SettingsKeys.FirstLoad, 1);
        settings.SetInt(SettingsKeys.IdMusicBg, SettingsKeys.FirstRunToggleValue);
        settings.SetInt(SettingsKeys.IdMusicFx, SettingsKeys.FirstRunToggleValue);
        settings.SetInt(SettingsKeys.PilihKarakter, 1);
    }
}
