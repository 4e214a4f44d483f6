using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// Files a user can get wrong by hand or by accident, started through the executable's own launcher: each
/// gives one line on the error output and exit code 2, never a stack trace.
/// </summary>
public class BadFileTests
{
    public static TheoryData<string, string> Cases => new()
    {
        // A pack file that cannot be read as a file.
        { "folder lessons/lessons.json", "content/lessons/lessons.json: (file): not a regular file" },
        { "folder images/backgrounds/bg_home.png", "content/pictures.json: slots.bg_home: not a regular file: images/backgrounds/bg_home.png" },
        { "set pictures.json slots.bg_home \"images/backgrounds/bg_home.png/\"", "content/pictures.json: slots.bg_home: not a regular file: images/backgrounds/bg_home.png/" },
        { "set sounds.json fx.button \"audio/fx/button.ogg/\"", "content/sounds.json: fx.button: not a regular file: audio/fx/button.ogg/" },
        { "set pictures.json slots.bg_home \"images/backgrounds/\"", "content/pictures.json: slots.bg_home: not a regular file: images/backgrounds/" },
        { "set pictures.json slots.bg_home \"images/backgrounds/bg_home.png/x.png\"", "content/pictures.json: slots.bg_home: file not found: images/backgrounds/bg_home.png/x.png" },
        { "set pictures.json slots.bg_home \"images/bg\\u0000home.png\"", "content/pictures.json: slots.bg_home: a path cannot hold a NUL character: images/bg\\u0000home.png" },
        // Pictures within the side limit that would take the app's memory once decoded.
        { "png images/backgrounds/bg_home.png 8192 8192", "content/pictures.json: slots.bg_home: picture of 8192×8192 pixels has more than the limit of 16777216 pixels: images/backgrounds/bg_home.png" },
        // The first pictures the loader meets, 64 MiB each decoded: the ninth passes the budget, whatever the rest of the pack holds.
        { string.Join(" && ", Enumerable.Range(0, 3).SelectMany(i => new[] { $"lessons/title_{i}", $"backgrounds/bg_lesson_{i}", $"lessons/btn_{i}" }).Select(p => $"png images/{p}.png 4096 4096")),
            "content/lessons/lessons.json: lessons[2].button: the pack's pictures take 576 MiB decoded with this one, more than the limit of 512 MiB: images/lessons/btn_2.png" },
        { "grow dalil.json pages 16", "content/dalil.json: pages: 16 pages are more than the limit of 15, the stars the screen can show" },
        // Tuning numbers past what a screen can sensibly take.
        { "set tuning.json home.durasi_animasi 3e38", "content/tuning.json: home.durasi_animasi: 3E+38 seconds is longer than the limit of 60 seconds" },
        { "set tuning.json intro.switch_time 61", "content/tuning.json: intro.switch_time: 61 seconds is longer than the limit of 60 seconds" },
        { "set tuning.json syariat.loader.fakeTiming 1e30", "content/tuning.json: syariat.loader.fakeTiming: 1E+30 seconds is longer than the limit of 60 seconds" },
        { "set tuning.json loading.loader.fakeIncrement 1e-45", "content/tuning.json: loading.loader.fakeIncrement: the timed bar would take longer than the limit of 60 seconds to fill (an increment of 1E-45 every 0 seconds)" },
        { "set tuning.json syariat.loader.start_fill 100", "content/tuning.json: syariat.loader.start_fill: must be between 0 and 1" },
        { "set tuning.json syariat.loader.fakeTiming 30", "content/tuning.json: syariat.loader.fakeIncrement: the timed bar would take longer than the limit of 60 seconds to fill (an increment of 2.5 every 30 seconds)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_file_stops_the_app_with_its_one_line_and_exit_code_2(string breakage, string expected)
    {
        using var pack = PackCopy.Make().Break(breakage);

        var (code, errors) = Start(pack);

        Assert.Equal(expected, errors);
        Assert.Equal(2, code);
    }

    /// <summary>A file the app may not read, or whose disk fails mid-read (the test runs as root, which may read anything).</summary>
    public static TheoryData<string, string, string> Unreadable => new()
    {
        { "lessons/lessons.json", "permission", "content/lessons/lessons.json: (file): cannot be read: permission denied" },
        { "dalil.json", "disk", "content/dalil.json: (file): cannot be read: Input/output error" },
        { "images/backgrounds/bg_home.png", "permission", "content/pictures.json: slots.bg_home: cannot be read: permission denied: images/backgrounds/bg_home.png" },
        { "images/ui/btn_play.png", "gone", "content/pictures.json: slots.btn_play: cannot be read: a folder on its way is missing or is a file: images/ui/btn_play.png" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_fails_to_read_is_one_line(string relative, string failure, string expected)
    {
        using var pack = PackCopy.Make();
        var files = new FailingFiles(pack.File(relative), failure);

        var error = Assert.Throws<ContentError>(() => new PackReader(pack.Dir, files).Read());

        Assert.Equal(expected, error.Message);
    }

    internal static (int Code, string Errors) Start(PackCopy pack)
    {
        var script = Path.Combine(pack.Root, "run.txt");
        File.WriteAllText(script, "wait 1\n");
        var errors = new StringWriter();
        var code = Launcher.Run(new LaunchOptions(true, script, Path.Combine(pack.Root, "settings.json"), pack.Dir, null, false, false), new StringWriter(), errors);
        return (code, errors.ToString().TrimEnd('\n'));
    }

    /// <summary>Reads the pack from disk, except one file, whose read throws what the system would.</summary>
    private sealed class FailingFiles(string failing, string failure) : IPackFiles
    {
        public byte[]? AtMost(string path, int maxBytes) => path == failing ? throw Failure() : PackFiles.OnDisk.AtMost(path, maxBytes);

        public byte[] Head(string path, int count) => path == failing ? throw Failure() : PackFiles.OnDisk.Head(path, count);

        private Exception Failure() => failure switch
        {
            "permission" => new UnauthorizedAccessException($"Access to the path '{failing}' is denied."),
            "gone" => new DirectoryNotFoundException($"Could not find a part of the path '{failing}'."),
            _ => new IOException($"Input/output error : '{failing}'"),
        };
    }
}
