/*
 * Checks how Kemajuan keeps the best stars per lesson and tradition in a file next to the
 * settings. A test gets the Kemajuan of a host, records stars with Catat and reads them back with
 * BintangDari. A second host on the same settings path stands for a restart, so its stars have to
 * come from the file. Trouble with that file is counted as lines in the host's error output.
 */
using AyoSholat.App.Screens.Latihan;
using AyoSholat.Platform;
using AyoSholat.Tests.Support;

namespace AyoSholat.App.Tests.Latihan;

/// <summary>The stars kept in the progress file beside the settings: across a restart, and against a file or a place that is not right.</summary>
public class ProgressTests
{
    private static AppHost Host(string settings, TextWriter? errors = null) =>
        new(new HostOptions { SettingsPath = settings, ErrorOutput = errors ?? TextWriter.Null });

    [Fact]
    public void The_best_stars_per_lesson_and_tradition_last_across_a_restart_beside_the_settings()
    {
        using var dir = new TempDir();
        var settings = Path.Combine(dir.Path, "config", "settings.json");
        var first = Kemajuan.Of(Host(settings));
        // Catat answers true for a new best (nothing to 2, then 2 to 3) and false when the result
        // falls below it.
        Assert.True(first.Catat(1, nu: true, 2));
        Assert.True(first.Catat(1, nu: true, 3));
        Assert.False(first.Catat(1, nu: true, 1)); // a poorer practice keeps the best
        Assert.True(first.Catat(0, nu: false, 1));

        // The test never makes the config folder, so the first save has to create it as well as
        // the file.
        Assert.True(File.Exists(Path.Combine(dir.Path, "config", Kemajuan.FileName)));
        var again = Kemajuan.Of(Host(settings));
        Assert.Equal(3, again.BintangDari(1, nu: true));
        // The tradition is part of the key: lesson 1 has 3 stars under nu and still none under the
        // other.
        Assert.Equal(0, again.BintangDari(1, nu: false));
        Assert.Equal(1, again.BintangDari(0, nu: false));
        Assert.Null(again.Store.FileProblem());
    }

    [Theory]
    [InlineData("{ not json", "could not be read")]
    [InlineData("{\"ints\":{\"bintang.nu.1\":7}}", "outside 0 to 3")]
    [InlineData("{\"ints\":{\"bintang.nu.1\":-1}}", "outside 0 to 3")]
    public void A_damaged_or_edited_file_gives_no_stars_and_one_line(string content, string said)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(Kemajuan.FileName), content);
        var errors = new StringWriter();
        var kemajuan = Kemajuan.Of(Host(dir.File("settings.json"), errors));
        // A value of 7 is not cut down to 3: anything outside 0 to 3 reads as 0.
        Assert.Equal(0, kemajuan.BintangDari(1, nu: true));
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("progress: ", line);
        Assert.Contains(said, line);
        // Stars earned afterwards are kept whole.
        Assert.True(kemajuan.Catat(1, nu: true, 2));
        Assert.Equal(2, Kemajuan.Of(Host(dir.File("settings.json"))).BintangDari(1, nu: true));
    }

    [Fact]
    public void A_place_that_cannot_hold_the_file_keeps_the_stars_for_the_run_with_one_line()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File(Kemajuan.FileName)); // a folder where the file should be
        var errors = new StringWriter();
        var kemajuan = Kemajuan.Of(Host(dir.File("settings.json"), errors));
        Assert.True(kemajuan.Catat(2, nu: true, 3));
        // This second save meets the folder too, yet one line in all is allowed below: the failure
        // is reported once, not per save.
        Assert.True(kemajuan.Catat(3, nu: true, 2));
        Assert.Equal(3, kemajuan.BintangDari(2, nu: true));
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("progress: ", line);
    }

    [Fact]
    public void A_host_without_a_settings_file_keeps_the_stars_in_memory_and_the_reset_clears_every_one()
    {
        var host = new AppHost(new HostOptions { ErrorOutput = TextWriter.Null });
        var kemajuan = Kemajuan.Of(host);
        // One host has one Kemajuan. Without a file that object is the only place the stars live,
        // so a second one would start empty.
        Assert.Same(kemajuan, Kemajuan.Of(host));
        kemajuan.Catat(1, nu: true, 3);
        kemajuan.Catat(5, nu: false, 2);
        kemajuan.Store.SetInt(Kemajuan.Kunci(4, nu: true), 9); // out of range: reads 0, yet stays until reset
        kemajuan.Hapus();
        // Looks in the store itself, because BintangDari reads the 9 as 0 even before the reset.
        Assert.All(kemajuan.Store.All(), kv => Assert.Equal(0, kv.Value));
        Assert.Equal(0, kemajuan.BintangDari(1, nu: true));
    }
}
