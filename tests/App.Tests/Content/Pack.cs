using AyoSholat.App.Content;
using AyoSholat.Platform.Text;

namespace AyoSholat.App.Tests.Content;

/// <summary>The repository's content pack, and the text layout of its fonts, loaded once for all tests that read them.</summary>
internal static class Pack
{
    public static readonly string Dir = FindContent();
    private static readonly Lazy<ContentPack> Loaded = new(() => ContentPack.Load(Dir));
    private static readonly Lazy<TextLayout> Fonts = new(() => new TextLayout(FontSet.Load(Path.Combine(Dir, "fonts"))));

    public static ContentPack Shipped => Loaded.Value;

    /// <summary>The layout the window draws text cards with, on the pack's fonts: the scenes' text measurer in every test.</summary>
    public static TextLayout Text => Fonts.Value;

    private static string FindContent()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "AyoSholat.slnx")))
                return Path.Combine(d.FullName, "content");
        throw new DirectoryNotFoundException("repository root with AyoSholat.slnx not found");
    }

    /// <summary>Every Arabic text of the pack with a name saying where it is.</summary>
    public static IEnumerable<(string Where, string Arabic)> ArabicTexts()
    {
        var p = Shipped;
        foreach (var t in new[] { p.Nu, p.Md })
        {
            for (var i = 0; i < t.Readings.Count; i++)
                if (t.Readings[i] is { } r)
                    yield return ($"{t.Id} step {i}", r.Arabic);
            for (var i = 0; i < t.Intentions.Count; i++)
                if (t.Intentions[i] is { } r)
                    yield return ($"{t.Id} intention {i}", r.Arabic);
        }
        foreach (var (where, note) in Notes())
            if (note.Arabic is { } arabic)
                yield return (where, arabic);
        foreach (var c in p.Adzan.Calls)
            for (var i = 0; i < c.Phrases.Count; i++)
                yield return ($"adzan {c.Id} phrase {i}", c.Phrases[i].Arabic);
        for (var i = 0; i < p.Dalil.Pages.Count; i++)
            yield return ($"dalil {i}", p.Dalil.Pages[i].Arabic);
    }

    /// <summary>Every note of the pack: on the readings and intentions of both traditions, and after the call.</summary>
    public static IEnumerable<(string Where, ReadingNote Note)> Notes()
    {
        foreach (var (where, r) in Readings())
            for (var k = 0; k < r.Notes.Count; k++)
                yield return ($"{where} note {k}", r.Notes[k]);
        foreach (var call in Shipped.Adzan.Calls)
            for (var k = 0; k < call.Notes.Count; k++)
                yield return ($"adzan {call.Id} note {k}", call.Notes[k]);
        for (var k = 0; k < Shipped.Adzan.AfterCall.Count; k++)
            yield return ($"adzan after the call {k}", Shipped.Adzan.AfterCall[k]);
    }

    /// <summary>Every reading (three layers and a clip) of the pack.</summary>
    public static IEnumerable<(string Where, Reading Reading)> Readings()
    {
        foreach (var t in new[] { Shipped.Nu, Shipped.Md })
        {
            for (var i = 0; i < t.Readings.Count; i++)
                if (t.Readings[i] is { } r)
                    yield return ($"{t.Id} step {i}", r);
            for (var i = 0; i < t.Intentions.Count; i++)
                if (t.Intentions[i] is { } r)
                    yield return ($"{t.Id} intention {i}", r);
        }
    }
}
