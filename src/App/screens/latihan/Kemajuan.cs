using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Latihan;

/// <summary>
/// The best stars a child has earned in each lesson's practice, per tradition, kept in "progress.json" beside
/// the settings file by the settings' own store: every write is whole or not at all, a damaged file is moved
/// aside with one line, a folder that cannot be written keeps the stars for the run. A host without a settings
/// file keeps them in memory. One per host, shared by the practice, the lesson menu and the settings popup.
/// </summary>
public sealed class Kemajuan
{
    public const string FileName = "progress.json";
    public const int JumlahPelajaran = 6;

    private readonly SettingsStore _store;

    private Kemajuan(SettingsStore store)
    {
        _store = store;
        // A hand-edited file cannot give more stars than a practice can.
        foreach (var nu in new[] { true, false })
            for (var lesson = 0; lesson < JumlahPelajaran; lesson++) _store.Limit(Kunci(lesson, nu), 0, Bintang.Paling);
    }

    /// <summary>The progress of <paramref name="host"/>'s run, opened beside its settings file on first use.</summary>
    public static Kemajuan Of(AppHost host)
    {
        if (host.GetShared<Kemajuan>() is { } known) return known;
        var kemajuan = new Kemajuan(new SettingsStore(PathBeside(host.Settings.Path), host.Options.ErrorOutput, "progress"));
        host.SetShared(kemajuan);
        return kemajuan;
    }

    /// <summary>The progress file in the settings file's folder; null (memory only) when the settings have no file.</summary>
    public static string? PathBeside(string? settingsPath) =>
        settingsPath == null ? null : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!, FileName);

    /// <summary>The key of a lesson's stars: "bintang.nu.1", "bintang.md.0".</summary>
    public static string Kunci(int lesson, bool nu) => $"bintang.{(nu ? "nu" : "md")}.{lesson}";

    public SettingsStore Store => _store;

    /// <summary>Practices begun in this run; each one's rounds are seeded by it, so a replayed run meets the same rounds.</summary>
    public int Putaran { get; set; }

    /// <summary>The best stars of lesson <paramref name="lesson"/> under the tradition; 0 before its first practice.</summary>
    public int BintangDari(int lesson, bool nu) => _store.GetInt(Kunci(lesson, nu));

    /// <summary>Keeps <paramref name="bintang"/> when it beats the best so far; true when it does.</summary>
    public bool Catat(int lesson, bool nu, int bintang)
    {
        if (bintang <= BintangDari(lesson, nu)) return false;
        _store.SetInt(Kunci(lesson, nu), bintang);
        return true;
    }

    /// <summary>Every lesson's stars back to none (the parent's reset in the settings popup).</summary>
    public void Hapus()
    {
        // Every stored value, an out-of-range one too (it reads as 0 but stays in the file).
        foreach (var (key, value) in _store.All().ToList())
            if (key.StartsWith("bintang.", StringComparison.Ordinal) && !Equals(value, 0)) _store.SetInt(key, 0);
    }
}
