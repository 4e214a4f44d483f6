using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// A broken pack stops the load with one line naming the file, the place and the problem.
/// Each case breaks one thing in a copy of the shipped pack (JSON copied, pictures and
/// sounds linked) and names the exact line the app must print.
/// </summary>
public class ValidationTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "delete lessons/md.json", "content/lessons/md.json: (file): file not found" },
        { "text lessons/steps.json {\n  \"steps\": [ }", "content/lessons/steps.json: line 2, byte 14: JSON syntax error: '}' is an invalid start of a value."  },
        { "remove lessons/nu.json readings[3].latin", "content/lessons/nu.json: readings[3].latin: missing field" },
        { "remove lessons/md.json intentions[2].arabic", "content/lessons/md.json: intentions[2].arabic: missing field" },
        { "set lessons/nu.json readings[5].meaning \"\"", "content/lessons/nu.json: readings[5].meaning: empty text" },
        { "set lessons/nu.json readings[0].clip \"audio/nu/hilang.ogg\"", "content/lessons/nu.json: readings[0].clip: file not found: audio/nu/hilang.ogg" },
        { "set lessons/steps.json steps[5].photo \"images/steps/hilang.png\"", "content/lessons/steps.json: steps[5].photo: file not found: images/steps/hilang.png" },
        { "set lessons/md.json lists[0].pages[2].steps[3] 12", "content/lessons/md.json: lists[0].pages[2].steps[3]: unknown step number 12" },
        { "set lessons/nu.json lists[2].pages[0].steps[1] 16", "content/lessons/nu.json: lists[2].pages[0].steps[1]: unknown step number 16" },
        { "set lessons/nu.json readings[0].step 20", "content/lessons/nu.json: readings[0].step: unknown step number 20" },
        { "remove lessons/md.json readings[0]", "content/lessons/md.json: readings: no reading for step 1: its clip is the intention recitation" },
        { "remove lessons/nu.json intentions[3]", "content/lessons/nu.json: intentions: no intention for prayer 4" },
        { "remove lessons/md.json lists[1]", "content/lessons/md.json: lists: no step list for 3 rakaat" },
        { "remove lessons/lessons.json lessons[5]", "content/lessons/lessons.json: lessons: needs 6 lessons (ids 0 to 5), has 5" },
        { "remove lessons/adzan.json calls[1]", "content/lessons/adzan.json: calls: needs 2 calls (0 general, 1 dawn), has 1" },
        { "remove lessons/adzan.json calls[0].phrases[2].latin", "content/lessons/adzan.json: calls[0].phrases[2].latin: missing field" },
        { "remove dalil.json pages[4].meaning", "content/dalil.json: pages[4].meaning: missing field" },
        { "remove texts.json tutorial[9]", "content/texts.json: tutorial: needs 10 captions, has 9" },
        { "remove texts.json reading_headings[2]", "content/texts.json: reading_headings: needs 3 headings (Arabic, Latin, meaning), has 2" },
        { "remove pictures.json slots.btn_suara[1]", "content/pictures.json: slots.btn_suara: needs 2 pictures, has 1" },
        { "set pictures.json slots.nomer_halaman [\"images/ui/halaman_0.png\",\"images/ui/halaman_1.png\",\"images/ui/halaman_2.png\",\"images/ui/halaman_3.png\",\"images/ui/halaman_4.png\",\"images/ui/halaman_5.png\"]", "content/pictures.json: slots.nomer_halaman: needs 7 pictures (indexes 0 to 6, the longest step list has 6 pages), has 6" },
        { "remove pictures.json slots.hand", "content/pictures.json: slots.hand: missing field" },
        { "remove sounds.json fx.panel", "content/sounds.json: fx.panel: missing field" },
        { "set tuning.json menu.scene_target \"Ke_Mana_Saja\"", "content/tuning.json: menu.scene_target: must name the tradition chooser (Syariat_Scene) or the loading screen (Loading_Scene)" },
        { "set tuning.json materi.durasi_animasi \"cepat\"", "content/tuning.json: materi.durasi_animasi: expected a number" },
        { "set tuning.json loading.loader.fakeIncrement 0", "content/tuning.json: loading.loader.fakeIncrement: must be above 0 for the timed loader" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_pack_stops_with_one_line(string breakage, string expected)
    {
        using var pack = PackCopy.Make().Break(breakage);

        var error = Assert.Throws<ContentError>(pack.Load);
        Assert.Equal(expected, error.Message);
        Assert.Equal(expected, error.ToString());
        Assert.Equal(expected, $"{error.File}: {error.Place}: {error.Problem}");
    }

    [Fact]
    public void The_copy_itself_loads()
    {
        using var pack = PackCopy.Make();

        Assert.Equal(6, pack.Load().Lessons.Count);
    }
}
