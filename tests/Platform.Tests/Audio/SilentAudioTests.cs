using AyoSholat.Tests.Support;

namespace AyoSholat.Platform.Tests.Audio;

/// <summary>
/// Without a sound device a clip still takes as long as its file: the channel reports it playing for the
/// clip's real length, read from the Ogg Vorbis file once, and then stops by itself.
/// </summary>
public class SilentAudioTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("audio/fx/button.ogg")]
    [InlineData("audio/adzan/umum.ogg")]
    [InlineData("audio/nu/niat_1.ogg")]
    public void A_clip_plays_for_the_length_of_its_file_and_then_stops_by_itself(string file)
    {
        var path = ContentFile(file);
        var seconds = OggSeconds(path);
        var (backend, channel) = Channel();
        channel.Clip = new ClipRef("clip", path);

        channel.Play();
        Advance(backend, seconds - 2 * Frame);
        Assert.True(channel.IsPlaying, $"{file} stopped before its {seconds:0.00} s");
        Advance(backend, 3 * Frame);
        Assert.False(channel.IsPlaying, $"{file} plays past its {seconds:0.00} s");
    }

    [Fact]
    public void The_length_is_read_from_the_file_once_and_kept_for_the_run()
    {
        using var dir = new TempDir();
        var copy = dir.File("click.ogg");
        File.Copy(ContentFile("audio/fx/button.ogg"), copy);
        var lengths = new ClipLengths();
        var clip = new ClipRef("click", copy);

        var first = lengths.Of(clip);
        File.Delete(copy);

        Assert.True(first > 0);
        Assert.Equal(first, lengths.Of(new ClipRef("click again", copy)));
        Assert.Equal(1, lengths.Read);
    }

    [Theory]
    [InlineData("missing.ogg", null)]
    [InlineData("noise.ogg", "not an ogg stream at all")]
    [InlineData("cut.ogg", "OggS")] // a stream cut off after its first bytes
    [InlineData("", null)]          // a list entry without a clip
    public void A_clip_without_readable_sound_ends_at_once(string name, string? content)
    {
        using var dir = new TempDir();
        var path = name.Length == 0 ? "" : dir.File(name);
        if (content != null) File.WriteAllText(path, content);
        var (backend, channel) = Channel();
        channel.Clip = new ClipRef("clip", path);

        channel.Play();
        Advance(backend, Frame);

        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_past_its_length_until_stopped_and_a_given_length_wins_over_the_file()
    {
        var (backend, music) = Channel();
        music.Clip = new ClipRef("click", ContentFile("audio/fx/button.ogg"));
        music.Loop = true;
        music.Play();
        Advance(backend, 10);
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);

        var (shortBackend, fx) = Channel();
        fx.Clip = new ClipRef("long", ContentFile("audio/adzan/umum.ogg"), duration: 0.5f);
        fx.Play();
        Advance(shortBackend, 0.5f + Frame);
        Assert.False(fx.IsPlaying);
    }

    private static (SilentAudioBackend, AudioChannel) Channel()
    {
        var backend = new SilentAudioBackend();
        return (backend, new AudioSystem(backend).CreateChannel("belajar"));
    }

    private static void Advance(SilentAudioBackend backend, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) backend.Update(Frame);
    }

    /// <summary>
    /// The length as the Ogg pages give it, independently of the decoder: the last page's granule position
    /// (samples) over the sample rate of the Vorbis identification header.
    /// </summary>
    private static float OggSeconds(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var packet = 27 + bytes[26];
        var rate = BitConverter.ToUInt32(bytes, packet + 12);
        var last = bytes.AsSpan().LastIndexOf("OggS"u8);
        return BitConverter.ToInt64(bytes, last + 6) / (float)rate;
    }

    private static string ContentFile(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "AyoSholat.slnx")))
                return Path.Combine(d.FullName, "content", relative);
        throw new DirectoryNotFoundException("repository root with AyoSholat.slnx not found");
    }
}
