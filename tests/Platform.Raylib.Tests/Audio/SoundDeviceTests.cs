using AyoSholat.Tests.Support;

namespace AyoSholat.Platform.Raylib.Tests.Audio;

/// <summary>
/// The sound device through Raylib. Where the machine has no device (CI without a sound card), the backend
/// falls back to silence with one line; CI also runs these tests against ALSA's null device, which plays
/// into nothing (and faster than real time), so the real voices are exercised there too.
/// </summary>
public sealed class SoundDeviceTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Clips_play_once_or_loop_share_one_decode_and_a_missing_file_is_silence()
    {
        WriteTone(_dir.File("tone.wav"), seconds: 0.25f);
        var errors = new StringWriter();
        using var backend = RaylibAudioBackend.Open(_dir.Path, errors);
        var audio = new AudioSystem(backend);
        var fx = audio.CreateChannel("fx");
        var belajar = audio.CreateChannel("belajar");
        var bg = audio.CreateChannel("bg");
        var tone = new ClipRef("tone", "tone.wav", 0.25f);

        fx.Clip = tone;
        belajar.Clip = tone;
        bg.Clip = tone;
        bg.Loop = true;
        fx.Play();
        belajar.Play();
        bg.Play();
        if (backend is not RaylibAudioBackend device)
        {
            // No sound device: one line says so, and the channels keep time silently.
            Assert.Equal("audio: no sound device could be opened; running without sound", errors.ToString().Trim());
            Assert.True(fx.IsPlaying && belajar.IsPlaying && bg.IsPlaying);
            return;
        }

        Assert.Equal(1, device.ClipsDecoded);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((fx.IsPlaying || belajar.IsPlaying) && DateTime.UtcNow < deadline)
        {
            backend.Update(1f / 60f);
            Thread.Sleep(10);
        }
        Assert.False(fx.IsPlaying);
        Assert.False(belajar.IsPlaying);
        Assert.True(bg.IsPlaying); // the looping one goes round again
        bg.Stop();
        Assert.False(bg.IsPlaying);

        var gone = audio.CreateChannel("gone");
        gone.Clip = new ClipRef("gone", "gone.ogg");
        gone.Play();
        gone.Play();
        Assert.False(gone.IsPlaying);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("gone.ogg not found", line);
    }

    [Fact]
    public void A_clip_too_long_to_decode_whole_is_streamed_once_and_ends_and_a_bad_one_is_the_app_s_line_alone()
    {
        // A shipped interface sound of a fraction of a second, counted as long: it must still play once and end.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "audio", "button.ogg"), _dir.File("long.ogg"));
        File.WriteAllBytes(_dir.File("bad.ogg"), "OggS but nothing more"u8.ToArray());
        var errors = new StringWriter();
        using var backend = RaylibAudioBackend.Open(_dir.Path, errors, maxDecodedSeconds: 0.01f);
        if (backend is not RaylibAudioBackend device) return; // no sound device: nothing is decoded or streamed
        var audio = new AudioSystem(backend);
        var fx = audio.CreateChannel("fx");

        fx.Clip = new ClipRef("long", "long.ogg");
        fx.Play();
        Assert.True(fx.IsPlaying);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (fx.IsPlaying && DateTime.UtcNow < deadline)
        {
            backend.Update(1f / 60f);
            Thread.Sleep(10);
        }
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, device.ClipsDecoded);

        fx.Clip = new ClipRef("bad", "bad.ogg");
        fx.Play();
        Assert.False(fx.IsPlaying);
        Assert.Equal($"audio: {_dir.File("bad.ogg")} could not be decoded; it plays as silence", errors.ToString().Trim());
    }

    /// <summary>A mono 16-bit sine tone as a WAV file.</summary>
    private static void WriteTone(string path, float seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(MathF.Sin(i * MathF.Tau * 440f / rate) * 8000));
    }
}
