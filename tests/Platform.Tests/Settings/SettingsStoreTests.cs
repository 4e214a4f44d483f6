using System.Text.Json;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Settings;

/// <summary>Ints and floats by key: absent reads 0, values survive a restart, writes are whole or not at all.</summary>
public class SettingsStoreTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => _dir.Dispose();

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
        store.SetInt("firstLoad", 1);
        store.SetInt("idMenu", -3);
        store.SetFloat("bgMusic", 0.1f);
        store.SetFloat("fxMusic", 1f);
        store.SetInt("idMenu", 5); // overwritten

        var again = Open();

        Assert.Equal(1, again.GetInt("firstLoad"));
        Assert.Equal(5, again.GetInt("idMenu"));
        Assert.Equal(0.1f, again.GetFloat("bgMusic"));
        Assert.Equal(1f, again.GetFloat("fxMusic"));
        Assert.Equal(0, again.GetInt("bgMusic")); // ints and floats are kept apart
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void The_folder_is_created_on_the_first_write()
    {
        var path = Path.Combine(_dir.Path, "config", "ayo-sholat", "settings.json");
        var store = new SettingsStore(path, _errors);

        store.SetFloat("bgMusic", 1f);

        Assert.Equal(1f, new SettingsStore(path, _errors).GetFloat("bgMusic"));
    }

    [Fact]
    public void Every_write_leaves_a_whole_file_and_no_temporary_one()
    {
        var store = Open();
        for (var i = 0; i < 20; i++)
        {
            store.SetInt($"key{i % 7}", i);
            store.SetFloat("bgMusic", i / 20f);

            Assert.Equal(new[] { "settings.json" }, _dir.Entries());
            using var doc = JsonDocument.Parse(File.ReadAllText(_dir.File("settings.json")));
            Assert.Equal(i, Open().GetInt($"key{i % 7}"));
        }
        Assert.Empty(_errors.ToString());
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"idMenu\": 2")] // cut off mid-write by another program
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"idMenu\": \"two\"}}")]
    [InlineData("{\"ints\": {\"idMenu\": 1.5}}")]
    [InlineData("{\"ints\": {\"idMenu\": 10000000000}}")]
    [InlineData("{\"floats\": {\"bgMusic\": null}}")]
    [InlineData("{\"ints\": {\"idMenu\": 1, \"idMenu\": 2}}")]
    public void A_corrupt_file_is_moved_aside_with_one_line_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(_dir.File("settings.json"), content);

        var store = Open();

        Assert.Equal(0, store.GetInt("idMenu"));
        Assert.Empty(store.All());
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("settings.json", line);
        var aside = Assert.Single(_dir.Entries());
        Assert.StartsWith("settings.json.corrupt-", aside);
        Assert.Equal(content, File.ReadAllText(_dir.File(aside)));
    }

    [Fact]
    public void Two_corrupt_files_in_a_row_keep_both_backups()
    {
        File.WriteAllText(_dir.File("settings.json"), "{{{ first");
        Open();
        File.WriteAllText(_dir.File("settings.json"), "{{{ second");
        Open();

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

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_a_finite_number_is_written_whole_and_read_back(float value)
    {
        var store = Open();
        store.SetInt("firstLoad", 1);

        store.SetFloat("bgMusic", value);
        store.SetInt("idMenu", 4);

        Assert.Equal(new[] { "settings.json" }, _dir.Entries());
        var again = Open();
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

    [Fact]
    public void The_file_reads_back_as_what_the_store_holds()
    {
        var store = Open();
        Assert.Null(store.FileProblem()); // nothing written, no file

        store.SetInt("idMenu", 2);
        store.SetFloat("bgMusic", float.NaN);
        store.SetFloat("fxMusic", 0.3f);

        Assert.Null(store.FileProblem());
    }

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

        if (content == null) File.Delete(_dir.File("settings.json"));
        else File.WriteAllText(_dir.File("settings.json"), content);

        Assert.StartsWith(problem, store.FileProblem());
    }
}
