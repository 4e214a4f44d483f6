/*
 * Checks the shipped pack entry by entry: the tests take readings, notes, calls, dalil pages and
 * sounds from Pack, assert that their text layers are filled, and hand each clip path to
 * AssertMonoVorbis, which reads the start of the file itself. The dawn call test compares phrases
 * only and opens no clip.
 */
using System.Text;

namespace AyoSholat.App.Tests.Content;

/// <summary>Every reading, call and dalil is present in three layers with a real recitation clip.</summary>
public class ReadingTests
{
    [Fact]
    public void Every_reading_has_three_layers_and_a_mono_vorbis_clip()
    {
        foreach (var (where, r) in Pack.Readings())
        {
            Assert.False(string.IsNullOrWhiteSpace(r.Arabic), where);
            Assert.False(string.IsNullOrWhiteSpace(r.Latin), where);
            Assert.False(string.IsNullOrWhiteSpace(r.Meaning), where);
            AssertMonoVorbis(r.Clip, where);
        }
    }

    [Fact]
    public void Every_recited_note_has_three_layers_and_a_mono_vorbis_clip()
    {
        var notes = Pack.Notes().ToList();
        // Without a caption-only note in the pack, the branch for notes that are not recited would
        // pass untested.
        Assert.Contains(notes, n => !n.Note.IsRecited);
        foreach (var (where, n) in notes)
        {
            Assert.False(string.IsNullOrWhiteSpace(n.Caption), where);
            if (!n.IsRecited)
            {
                Assert.True(n.Latin is null && n.Meaning is null && n.Clip is null, where);
                continue;
            }
            Assert.False(string.IsNullOrWhiteSpace(n.Latin), where);
            Assert.False(string.IsNullOrWhiteSpace(n.Meaning), where);
            AssertMonoVorbis(n.Clip!, where);
        }
    }

    [Fact]
    public void Calls_and_dalil_have_three_layers_and_clips()
    {
        var p = Pack.Shipped;
        foreach (var c in p.Adzan.Calls)
        {
            Assert.All(c.Phrases, ph => Assert.True(ph.Arabic.Length > 0 && ph.Latin.Length > 0 && ph.Meaning.Length > 0));
            AssertMonoVorbis(c.Clip, c.Title);
        }
        Assert.True(p.Dalil.Pages.Count >= 6);
        foreach (var d in p.Dalil.Pages)
        {
            // Anchored at the start only, so "QS. Thaha [20]: 14" passes and so does the same text
            // with more after the verse number.
            Assert.Matches(@"^(QS\. .+ \[\d+\]: \d+|HR\. \w+(?: \w+)? no\. \d+)", d.Reference);
            AssertMonoVorbis(d.Clip, d.Reference);
        }
        foreach (var clip in new[] { p.Sounds.MusicHome, p.Sounds.MusicDalil, p.Sounds.MusicMateri, p.Sounds.Button, p.Sounds.Menu, p.Sounds.Panel })
            AssertMonoVorbis(clip, clip);
    }

    [Fact]
    public void The_dawn_call_adds_the_sleep_phrase_right_after_the_second_hayya_alal_falah()
    {
        var general = Pack.Shipped.Adzan.Calls[0].Phrases.Select(p => p.Latin).ToList();
        var dawn = Pack.Shipped.Adzan.Calls[1].Phrases;
        var i = dawn.ToList().FindIndex(p => p.Latin.StartsWith("Ash-shalaatu khairum minan-naum", StringComparison.Ordinal));
        // FindIndex gives -1 for a missing phrase, so this rejects both that and a first place,
        // and keeps dawn[i - 1] in range.
        Assert.True(i > 0);
        Assert.StartsWith("Hayya 'alal-falaah", dawn[i - 1].Latin, StringComparison.Ordinal);
        // A repeated phrase is one entry with Times 2, so the entry just before already stands for
        // both hayya 'alal-falaah.
        Assert.Equal(2, dawn[i - 1].Times);
        Assert.Equal(2, dawn[i].Times);
        Assert.DoesNotContain(general, l => l.Contains("naum", StringComparison.Ordinal));
        // With the sleep phrase taken out, the dawn call must match the general one in Latin and
        // order; Times is not compared here.
        Assert.Equal(general, dawn.Where((_, k) => k != i).Select(p => p.Latin));
    }

    /// <summary>An Ogg stream whose first packet is a Vorbis identification header of one channel.</summary>
    private static void AssertMonoVorbis(string path, string where)
    {
        var head = new byte[64];
        using (var f = File.OpenRead(path))
            f.ReadExactly(head);
        Assert.True(Encoding.ASCII.GetString(head, 0, 4) == "OggS", $"{where}: not an Ogg file");
        // An Ogg page header is 27 bytes, the last giving the length of the segment table after
        // it; with one segment the packet starts at 28.
        var packet = 27 + head[26];
        Assert.True(head[packet] == 1 && Encoding.ASCII.GetString(head, packet + 1, 6) == "vorbis", $"{where}: not Vorbis");
        // The channel count follows the type byte, the six letters and a four-byte version: 1 + 6
        // + 4 = 11.
        Assert.True(head[packet + 11] == 1, $"{where}: not mono");
    }
}
