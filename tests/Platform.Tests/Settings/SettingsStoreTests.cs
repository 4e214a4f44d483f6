/*
 * Puts a settings file, link, pipe or folder in a temporary directory, opens a store on it and
 * checks the values read, the entries left on disk and the lines reported. A restart is played by
 * constructing a second store on the same path, which works because each set has reached the disk
 * by the time it returns. Stores within one test share the _errors writer, so a count of lines
 * covers them together. Faults do not throw: the store reports them and goes on, with an empty
 * set, without the bad value, or in memory only.
 */
using System.Text.Json;
using System.Diagnostics;
using AyoSholat.Tests.Support;

namespace AyoSholat.Platform.Tests.Settings;

/// <summary>
/// Ints and floats by key: absent reads 0, values survive a restart, writes are whole or not at all. Longer
/// than most files: every case of the store, its faults included, runs on the same temporary folder.
/// </summary>
public class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case and disposes it afterwards, so no case sees
    /// another's files or error lines.
    /// </summary>
    private readonly TempDir _dir = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The constructor itself reads the file and moves a corrupt one aside; tests that drop the
    /// result rely on that.
    /// </summary>
    private SettingsStore Open(string name = "settings.json") => new(_dir.File(name), _errors);

    [Fact]
    public void Absent_keys_read_0()
    {
        var store = Open();

        Assert.Equal(0, store.GetInt("idMenu"));
        Assert.Equal(0f, store.GetFloat("bgMusic"));
        Assert.Empty(_dir.Entries()); // reading writes nothing
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        var store = Open();
        // There is no save or close call: the second store below sees only what each set wrote by
        // itself.
        store.SetInt("firstLoad", 1);
        store.SetInt("idMenu", -3);
        store.SetFloat("bgMusic", 0.1f);
        store.SetFloat("fxMusic", 1f);
        store.SetInt("idMenu", 5); // overwritten

        var again = Open();

        Assert.Equal(1, again.GetInt("firstLoad"));
        Assert.Equal(5, again.GetInt("idMenu"));
        // Compared without a tolerance, so the text in the file must bring back exactly the same
        // float.
        Assert.Equal(0.1f, again.GetFloat("bgMusic"));
        Assert.Equal(1f, again.GetFloat("fxMusic"));
        Assert.Equal(0, again.GetInt("bgMusic")); // ints and floats are kept apart
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void The_folder_is_created_on_the_first_write()
    {
        // Two folder levels are missing here, not just one.
        var path = Path.Combine(_dir.Path, "config", "ayo-sholat", "settings.json");
        var store = new SettingsStore(path, _errors);

        store.SetFloat("bgMusic", 1f);

        Assert.Equal(1f, new SettingsStore(path, _errors).GetFloat("bgMusic"));
    }

    [Fact]
    public void Every_write_leaves_a_whole_file_and_no_temporary_one()
    {
        var store = Open();
        // Twenty writes over seven keys mix new keys with overwrites: i = 7 replaces the 0 in
        // key0.
        for (var i = 0; i < 20; i++)
        {
            store.SetInt($"key{i % 7}", i);
            store.SetFloat("bgMusic", i / 20f);

            // Checked after both writes of the round, so a temporary file left by either would
            // show up here.
            Assert.Equal(new[] { "settings.json" }, _dir.Entries());
            // Parsing is the check: it throws on a file that is cut short.
            using var doc = JsonDocument.Parse(File.ReadAllText(_dir.File("settings.json")));
            Assert.Equal(i, Open().GetInt($"key{i % 7}"));
        }
        Assert.Empty(_errors.ToString());
    }

    /// <summary>
    /// Broken text and valid JSON of the wrong shape, such as an array or null, are treated alike.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"idMenu\": 2")] // cut off mid-write by another program
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    public void A_corrupt_file_is_moved_aside_with_one_line_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(_dir.File("settings.json"), content);

        var store = Open();

        Assert.Equal(0, store.GetInt("idMenu"));
        Assert.Empty(store.All());
        // Each report ends in a line break, so the empty piece after the last one is dropped
        // before counting.
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("settings.json", line);
        var aside = Assert.Single(_dir.Entries());
        Assert.StartsWith("settings.json.corrupt-", aside);
        // The user's text must survive unchanged in the file moved aside.
        Assert.Equal(content, File.ReadAllText(_dir.File(aside)));
    }

    /// <summary>
    /// A number in quotes is refused even when it would parse, and 10000000000 is beyond int's
    /// 2147483647. The report quotes the value as the file spells it, so 1e10 stays 1e10. A key
    /// given twice loses both values: neither the first nor the last wins.
    /// </summary>
    [Theory]
    [InlineData("\"idMenu\": \"two\"", "\"idMenu\" is \"two\", not a whole number")]
    [InlineData("\"idMenu\": \"3\"", "\"idMenu\" is \"3\", not a whole number")]
    [InlineData("\"idMenu\": 1.5", "\"idMenu\" is 1.5, not a whole number")]
    [InlineData("\"idMenu\": 10000000000", "\"idMenu\" is 10000000000, not a whole number")]
    [InlineData("\"idMenu\": 1e10", "\"idMenu\" is 1e10, not a whole number")]
    [InlineData("\"idMenu\": null", "\"idMenu\" is null, not a whole number")]
    [InlineData("\"idMenu\": true", "\"idMenu\" is true, not a whole number")]
    [InlineData("\"idMenu\": 1, \"idMenu\": 2", "\"idMenu\" is given twice")]
    public void One_int_the_app_cannot_use_reads_as_absent_with_one_line_and_every_other_key_is_kept(string bad, string reported) =>
        OneBadValue($"{{\"ints\": {{\"idSyariat\": 1, {bad}, \"firstLoad\": 1}}, \"floats\": {{\"fxMusic\": 0.5}}}}", "idMenu", reported);

    /// <summary>
    /// 1e39 is beyond the largest float, about 3.4e38, and is refused rather than read as infinity.
    /// Quoted numbers are refused here too, though the quoted names of non-finite values are
    /// accepted, as the range test below shows.
    /// </summary>
    [Theory]
    [InlineData("\"bgMusic\": null", "\"bgMusic\" is null, not a number")]
    [InlineData("\"bgMusic\": true", "\"bgMusic\" is true, not a number")]
    [InlineData("\"bgMusic\": \"0,5\"", "\"bgMusic\" is \"0,5\", not a number")]
    [InlineData("\"bgMusic\": \"0.5\"", "\"bgMusic\" is \"0.5\", not a number")]
    [InlineData("\"bgMusic\": [1]", "\"bgMusic\" is [1], not a number")]
    [InlineData("\"bgMusic\": 1e39", "\"bgMusic\" is 1e39, not a number")]
    [InlineData("\"bgMusic\": 1, \"bgMusic\": 0", "\"bgMusic\" is given twice")]
    public void One_float_the_app_cannot_use_reads_as_absent_with_one_line_and_every_other_key_is_kept(string bad, string reported) =>
        OneBadValue($"{{\"ints\": {{\"idSyariat\": 1, \"firstLoad\": 1}}, \"floats\": {{{bad}, \"fxMusic\": 0.5}}}}", "bgMusic", reported);

    /// <summary>
    /// Runs the checks shared by both theories. The content must hold idSyariat = 1, firstLoad = 1
    /// and fxMusic = 0.5 beside the one bad key.
    /// </summary>
    private void OneBadValue(string content, string badKey, string reported)
    {
        File.WriteAllText(_dir.File("settings.json"), content);

        var store = Open();

        // All lists ints and floats together, sorted by key, and the bad key is left out.
        Assert.Equal(new[] { "firstLoad", "fxMusic", "idSyariat" }, store.All().Select(kv => kv.Key));
        // Asked as both kinds, so the bad value cannot slip in under the other one either.
        Assert.Equal((0, 0f), (store.GetInt(badKey), store.GetFloat(badKey)));
        Assert.Equal((1, 1, 0.5f), (store.GetInt("idSyariat"), store.GetInt("firstLoad"), store.GetFloat("fxMusic")));
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"settings: {_dir.File("settings.json")}: {reported}; read as absent", line.TrimEnd('\r'));
        // Unlike a corrupt file, one with a single bad value stays in place.
        Assert.Equal(new[] { "settings.json" }, _dir.Entries());

        // The next write keeps every good key and drops the bad one.
        store.SetInt("idAdzan", 1);
        // Drops the first store's line, so that silence from the next store shows the bad value is
        // gone from the file.
        _errors.GetStringBuilder().Clear();
        Assert.Equal(1, Open().GetInt("idSyariat"));
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void Two_corrupt_files_in_a_row_keep_both_backups()
    {
        // The second backup needs a name of its own, or it would replace the first.
        File.WriteAllText(_dir.File("settings.json"), "{{{ first");
        Open();
        File.WriteAllText(_dir.File("settings.json"), "{{{ second");
        Open();

        // Sorted by content, because the test makes no assumption about how the backup names sort.
        var kept = _dir.Entries().Select(e => File.ReadAllText(_dir.File(e))).Order().ToArray();
        Assert.Equal(new[] { "{{{ first", "{{{ second" }, kept);
    }

    [Fact]
    public void After_a_corrupt_file_the_next_write_starts_a_good_one()
    {
        File.WriteAllText(_dir.File("settings.json"), "{{{");
        var store = Open();

        store.SetInt("firstLoad", 1);

        Assert.Equal(1, Open().GetInt("firstLoad"));
        Assert.Equal(2, _dir.Entries().Length); // the file and the one moved aside
    }

    /// <summary>
    /// JSON has no number literal for these values, so they need a form of their own in the file.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_a_finite_number_is_written_whole_and_read_back(float value)
    {
        var store = Open();
        store.SetInt("firstLoad", 1);

        store.SetFloat("bgMusic", value);
        // A further write while the odd float is held: it must not stop the other keys from being
        // saved.
        store.SetInt("idMenu", 4);

        Assert.Equal(new[] { "settings.json" }, _dir.Entries());
        var again = Open();
        // Works for NaN too, as xUnit compares with Equals, under which NaN equals itself.
        Assert.Equal(value, again.GetFloat("bgMusic"));
        Assert.Equal(4, again.GetInt("idMenu"));
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void A_store_without_a_path_keeps_values_in_memory()
    {
        var store = new SettingsStore(null, _errors);

        store.SetFloat("bgMusic", 0.5f);

        Assert.Equal(0.5f, store.GetFloat("bgMusic"));
        Assert.Empty(_dir.Entries());
    }

    /// <summary>
    /// Each row has one value out of range. The other key is absent or in its place reads 0 anyway,
    /// so the same two checks serve all rows.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"idMenu\": 6, \"idSyariat\": 1}}", "\"idMenu\" is 6, outside 0 to 5")]
    [InlineData("{\"ints\": {\"idMenu\": -1, \"idSyariat\": 1}}", "\"idMenu\" is -1, outside 0 to 5")]
    [InlineData("{\"ints\": {\"idMenu\": 2147483647, \"idSyariat\": 1}}", "\"idMenu\" is 2147483647, outside 0 to 5")]
    [InlineData("{\"ints\": {\"idSyariat\": 1}, \"floats\": {\"bgMusic\": \"NaN\"}}", "\"bgMusic\" is NaN, outside 0 to 1")]
    [InlineData("{\"ints\": {\"idSyariat\": 1}, \"floats\": {\"bgMusic\": \"-Infinity\"}}", "\"bgMusic\" is -Infinity, outside 0 to 1")]
    [InlineData("{\"ints\": {\"idSyariat\": 1}, \"floats\": {\"bgMusic\": 1.5}}", "\"bgMusic\" is 1.5, outside 0 to 1")]
    public void A_value_outside_its_range_reads_as_0_is_reported_once_and_the_rest_of_the_file_is_kept(string content, string reported)
    {
        File.WriteAllText(_dir.File("settings.json"), content);
        var store = Open();
        // The ranges are set after the file has been read, so a loaded value must still be held
        // against them.
        store.Limit("idMenu", 0, 5);
        store.Limit("bgMusic", 0, 1);

        // Repeated reads must not repeat the report.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0, store.GetInt("idMenu"));
            Assert.Equal(0f, store.GetFloat("bgMusic"));
        }

        Assert.Equal(1, store.GetInt("idSyariat"));
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith($"settings.json: {reported}; read as 0", line);
        Assert.Equal(new[] { "settings.json" }, _dir.Entries());
    }

    /// <summary>
    /// Both ends belong to the range. For 0 the values alone prove little, as a refused value reads
    /// as 0 too; there the empty error output decides.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void Values_at_the_ends_of_a_range_are_kept(float value)
    {
        var store = Open();
        store.Limit("idMenu", 0, 5);
        store.Limit("bgMusic", 0, 5);
        store.SetInt("idMenu", (int)value);
        store.SetFloat("bgMusic", value);

        Assert.Equal((int)value, store.GetInt("idMenu"));
        Assert.Equal(value, store.GetFloat("bgMusic"));
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void A_file_larger_than_the_limit_is_moved_aside_as_corrupt()
    {
        // About 118 000 bytes of valid JSON, well over the 65 536 of the limit, so only the size
        // can be the reason for refusing it.
        var keys = string.Join(",", Enumerable.Range(0, 6000).Select(i => $"\"unknown{i}\": {i}"));
        File.WriteAllText(_dir.File("settings.json"), $"{{\"ints\": {{{keys}}}}}");

        var store = Open();

        Assert.Empty(store.All());
        Assert.Contains("larger than 64 KiB", _errors.ToString());
        Assert.StartsWith("settings.json.corrupt-", Assert.Single(_dir.Entries()));
    }

    [Fact]
    public void A_settings_path_that_is_a_link_is_read_and_written_through_to_its_target()
    {
        var target = Path.Combine(_dir.Path, "real", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "{\"ints\": {\"idMenu\": 3}}");
        var link = _dir.File("settings.json");
        File.CreateSymbolicLink(link, target);

        var store = new SettingsStore(link, _errors);
        store.SetInt("idSyariat", 1);

        Assert.Equal(3, store.GetInt("idMenu"));
        // The link must still be a link: renaming a temporary file over it would have put a
        // regular file in its place.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal(1, new SettingsStore(target, _errors).GetInt("idSyariat"));
        // No temporary file may stay behind in the target's folder either.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFileSystemEntries(Path.GetDirectoryName(target)!).Select(Path.GetFileName));
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void A_link_that_leads_nowhere_makes_no_folders_for_its_target()
    {
        var target = Path.Combine(_dir.Path, "gone", "deeper", "settings.json");
        var link = _dir.File("settings.json");
        File.CreateSymbolicLink(link, target);

        var store = new SettingsStore(link, _errors);
        store.SetInt("idMenu", 2);
        // This write fails like the one before it, yet only one line is expected below.
        store.SetInt("idMenu", 3);

        Assert.Equal(3, store.GetInt("idMenu"));
        // A missing folder is created for a plain path, but not for the target of a link.
        Assert.False(Directory.Exists(Path.Combine(_dir.Path, "gone")));
        Assert.Equal(new[] { "settings.json" }, _dir.Entries());
        Assert.StartsWith($"settings: could not write {link} (", Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_settings_path_whose_links_go_round_in_a_loop_is_said_in_one_line_and_the_settings_live_in_memory()
    {
        // A folder name with a line break in it: the line must stay one line.
        var folder = _dir.File("odd\nname");
        Directory.CreateDirectory(folder);
        var (a, b) = (Path.Combine(folder, "a.json"), Path.Combine(folder, "b.json"));
        // a leads to b and b back to a, so following the links never reaches a file.
        File.CreateSymbolicLink(a, b);
        File.CreateSymbolicLink(b, a);

        var store = new SettingsStore(a, _errors);
        store.SetInt("idMenu", 2);

        Assert.Equal(2, store.GetInt("idMenu"));
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The line break in the folder name must appear as a backslash and an n.
        Assert.Contains("odd\\nname", line);
        Assert.EndsWith("); settings are kept in memory for this run", line.TrimEnd('\r'));
        // Both links are still there, with no temporary file beside them.
        Assert.Equal(new[] { "a.json", "b.json" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    public async Task A_settings_path_that_is_not_a_regular_file_is_refused_at_once_and_never_written(string kind)
    {
        var path = _dir.File("settings.json");
        switch (kind)
        {
            case "pipe": Fifo.Make(path); break;
            // Reading this device yields zeros without end, so a store that read to the end would
            // never finish.
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: Directory.CreateDirectory(path); break;
        }

        // A store that opened the pipe to read it would wait here for ever.
        var store = await Task.Run(() => new SettingsStore(path, _errors)).WaitAsync(TimeSpan.FromSeconds(10));
        store.SetInt("idMenu", 2);

        Assert.Equal(2, store.GetInt("idMenu"));
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("is not a regular file; settings are kept in memory for this run", line);
        Assert.Equal(new[] { "settings.json" }, _dir.Entries());
        // With the entry's name unchanged, this checks that a folder is still a folder and that
        // the others were not turned into one.
        Assert.Equal(kind == "folder", Directory.Exists(path));
    }

    [Fact]
    public void Temporary_files_of_runs_that_ended_are_removed_at_start_and_a_live_run_keeps_its_own()
    {
        var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        // The process must be over before the store opens, or its id would still count as live.
        ended.WaitForExit();
        const int live = 1; // the init process is always running
        // The text is cut off on purpose, like a write that was interrupted; the process id in the
        // name decides whether the file goes.
        foreach (var pid in new[] { ended.Id, live })
            File.WriteAllText(_dir.File($".settings.json.{pid}.tmp"), "{\"ints\": {\"idM");
        // No process id can be read from this name, so the file must be left alone.
        File.WriteAllText(_dir.File(".settings.json.notapid.tmp"), "");
        File.WriteAllText(_dir.File("settings.json"), "{\"ints\": {\"idMenu\": 4}}");

        var store = Open();

        Assert.Equal(4, store.GetInt("idMenu"));
        Assert.Equal(new[] { $".settings.json.{live}.tmp", ".settings.json.notapid.tmp", "settings.json" }, _dir.Entries());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_the_values_stay_for_the_run()
    {
        File.WriteAllText(_dir.File("blocker"), "a file where the settings folder should be");
        // The parent of this path is a regular file, so the folder cannot be made and no write can
        // succeed.
        var store = new SettingsStore(Path.Combine(_dir.File("blocker"), "settings.json"), _errors);

        // Five failed writes, one report; the last value set, 4, is the one that must be held.
        for (var i = 0; i < 5; i++) store.SetInt("idMenu", i);

        Assert.Equal(4, store.GetInt("idMenu"));
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"settings: could not write {store.Path} (", line);
        Assert.EndsWith("); changes are kept until the app closes", line.TrimEnd('\r'));
    }

    [Fact]
    public void The_file_reads_back_as_what_the_store_holds()
    {
        var store = Open();
        // Null means no difference. A missing file is fine while the store holds nothing, but a
        // problem once it has values, as the next test shows.
        Assert.Null(store.FileProblem()); // nothing written, no file

        store.SetInt("idMenu", 2);
        // NaN is unequal to itself under ==, so the comparison with the file has to treat two NaNs
        // as the same.
        store.SetFloat("bgMusic", float.NaN);
        store.SetFloat("fxMusic", 0.3f);

        Assert.Null(store.FileProblem());
    }

    /// <summary>
    /// The store holds idMenu = 2 and fxMusic = 0.3; the rows give a changed value, a lost key, an
    /// extra key, a cut-off file and no file.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"idMenu\": 3}, \"floats\": {\"fxMusic\": 0.3}}", "int \"idMenu\" is 2 but 3 in the file")]
    [InlineData("{\"ints\": {\"idMenu\": 2}, \"floats\": {}}", "float \"fxMusic\" is 0.3 but not in the file")]
    [InlineData("{\"ints\": {\"idMenu\": 2, \"firstLoad\": 1}, \"floats\": {\"fxMusic\": 0.3}}", "int \"firstLoad\" is in the file but not in the store")]
    [InlineData("{\"ints\": {\"idMenu\": 2}, \"floats\": {\"fxMusic\": 0.3", "the file cannot be read")]
    [InlineData(null, "the file is missing")]
    public void A_file_that_differs_from_the_store_is_said_how(string? content, string problem)
    {
        var store = Open();
        store.SetInt("idMenu", 2);
        store.SetFloat("fxMusic", 0.3f);

        // The file is changed behind the open store, so FileProblem has to read it again rather
        // than rely on what was last written.
        if (content == null) File.Delete(_dir.File("settings.json"));
        else File.WriteAllText(_dir.File("settings.json"), content);

        // Only the start is compared, which leaves room for details after it.
        Assert.StartsWith(problem, store.FileProblem());
    }
}
