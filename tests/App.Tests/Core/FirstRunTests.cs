/*
 * Starts the app against a settings file in the temp folder, then checks what is stored and how
 * loud the sound service's sources are. StartApp builds a host, starts the app on it and steps one
 * frame before handing it back. Where a test needs earlier state, it writes it through a first
 * host on the same path, so the second host has to find it in the file. Each test uses its own
 * GUID-named file and deletes it in finally, even when an assertion fails.
 */
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Core;

/// <summary>The first start of the app writes the sound settings once; the sound service starts audible.</summary>
public class FirstRunTests
{
    private static AppHost StartApp(string settingsPath)
    {
        var host = new AppHost(new HostOptions { SettingsPath = settingsPath, ErrorOutput = TextWriter.Null });
        AppRun.Start(host, new AyoSholatApp(Pack.Shipped), null);
        host.Frame(FrameClock.HeadlessStep);
        return host;
    }

    [Fact]
    public void A_fresh_installation_writes_the_first_run_values_and_the_sound_service_starts_audible()
    {
        var path = Path.Combine(Path.GetTempPath(), "ayo-first-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var host = StartApp(path);

            var stored = host.Settings.All().ToDictionary(p => p.Key, p => p.Value);
            // The whole dictionary is compared, so a missing key, an extra key or a value of
            // another type fails; a boxed 1f does not equal a boxed 1.
            Assert.Equal(new Dictionary<string, object>
            {
                [SettingsKeys.BgMusic] = 1f,
                [SettingsKeys.FirstLoad] = 1,
                [SettingsKeys.FxMusic] = 1f,
                [SettingsKeys.IdMusicBg] = 0,
                [SettingsKeys.IdMusicFx] = 0,
                [SettingsKeys.PilihKarakter] = 1,
            }, stored);
            var sound = host.GetShared<Sound_Controller>()!;
            Assert.Equal(1f, sound.source_fx.Volume);
            Assert.Equal(1f, sound.source_bg.Volume);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_later_start_writes_nothing()
    {
        var path = Path.Combine(Path.GetTempPath(), "ayo-first-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var first = StartApp(path);
            // The learner turned the music off since.
            first.Settings.SetFloat(SettingsKeys.BgMusic, 0f);
            first.Settings.SetInt(SettingsKeys.IdMusicBg, 1);

            // Had this start written the first-run values again, the music level would be back at
            // 1 and the id at 0.
            var again = StartApp(path);

            Assert.Equal(0f, again.Settings.GetFloat(SettingsKeys.BgMusic));
            Assert.Equal(1, again.Settings.GetInt(SettingsKeys.IdMusicBg));
            Assert.Equal(0f, again.GetShared<Sound_Controller>()!.source_bg.Volume);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Once_first_load_is_set_the_intro_writes_no_key_at_all()
    {
        var path = Path.Combine(Path.GetTempPath(), "ayo-first-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var before = new AppHost(new HostOptions { SettingsPath = path, ErrorOutput = TextWriter.Null });
            // Only the flag is stored and the other first-run keys are missing, which shows that
            // the flag alone holds back the writing.
            before.Settings.SetInt(SettingsKeys.FirstLoad, 1);

            var host = StartApp(path);

            Assert.Equal(new[] { SettingsKeys.FirstLoad }, host.Settings.All().Select(p => p.Key));
            Assert.Equal(0f, host.GetShared<Sound_Controller>()!.source_fx.Volume); // nothing stored, nothing heard
        }
        finally
        {
            File.Delete(path);
        }
    }
}
