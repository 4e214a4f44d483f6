/*
 * Holds the loader to its error contract from both sides. Three tables pair a breakage command
 * with the exact line it must cause, and one theory runs them all: it copies the shipped pack,
 * applies the command, loads, and compares the ContentError. Two facts cover what must still load,
 * namely the untouched copy and some unusual but permitted packs. Because the rows address entries
 * of the shipped files by index, reordering or lengthening those files can change what a row hits.
 */
using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>
/// A broken pack stops the load with one line naming the file, the place and the problem.
/// Each case breaks one thing in a private copy of the shipped pack and names the exact line
/// the app must print.
/// </summary>
public class ValidationTests
{
    /// <summary>
    /// Ordinary editing mistakes: missing files and fields, wrong types, unknown numbers, short
    /// lists and misspelt transliteration. Brackets count from 0 while steps and prayers count from
    /// 1, so removing intentions[3] is reported as a missing prayer 4. Some limits come from other
    /// content: the longest step list has 6 pages, so nomer_halaman needs indexes 0 to 6, which is
    /// 7 pictures, and the row supplies 6. Step 12 is unknown under MD because only NU has qunut,
    /// while 16 is unknown under NU because the steps end at 15.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "delete lessons/md.json", "content/lessons/md.json: (file): file not found" },
        { "text lessons/steps.json {\n  \"steps\": [ }", "content/lessons/steps.json: line 2, byte 14: JSON syntax error: '}' is an invalid start of a value."  },
        { "remove lessons/nu.json readings[3].latin", "content/lessons/nu.json: readings[3].latin: missing field" },
        { "remove lessons/md.json intentions[2].arabic", "content/lessons/md.json: intentions[2].arabic: missing field" },
        { "set lessons/nu.json readings[5].meaning \"\"", "content/lessons/nu.json: readings[5].meaning: empty text" },
        { "set lessons/nu.json readings[0].clip \"audio/nu/hilang.ogg\"", "content/lessons/nu.json: readings[0].clip: file not found: audio/nu/hilang.ogg" },
        { "set lessons/steps.json steps[5].photo \"images/steps/hilang.png\"", "content/lessons/steps.json: steps[5].photo: file not found: images/steps/hilang.png" },
        { "set lessons/steps.json steps[7].girl.zoom \"images/steps/girl/hilang.png\"", "content/lessons/steps.json: steps[7].girl.zoom: file not found: images/steps/girl/hilang.png" },
        { "remove lessons/steps.json steps[9].girl_nu.photo", "content/lessons/steps.json: steps[9].girl_nu.photo: missing field" },
        { "set lessons/steps.json steps[2].girl \"images/steps/girl/foto_03.png\"", "content/lessons/steps.json: steps[2].girl: expected an object" },
        { "remove lessons/steps.json steps[5].girl", "content/lessons/steps.json: steps[5].girl_nu: the girl's NU pictures stand in for her own (girl), which the step lacks" },
        { "set lessons/md.json lists[0].pages[2].steps[3] 12", "content/lessons/md.json: lists[0].pages[2].steps[3]: unknown step number 12" },
        { "set lessons/nu.json lists[2].pages[0].steps[1] 16", "content/lessons/nu.json: lists[2].pages[0].steps[1]: unknown step number 16" },
        { "set lessons/nu.json readings[0].step 20", "content/lessons/nu.json: readings[0].step: unknown step number 20" },
        { "remove lessons/md.json readings[0]", "content/lessons/md.json: readings: no reading for step 1: its clip is the intention recitation" },
        { "remove lessons/nu.json intentions[3]", "content/lessons/nu.json: intentions: no intention for prayer 4" },
        { "remove lessons/md.json lists[1]", "content/lessons/md.json: lists: no step list for 3 rakaat" },
        { "remove lessons/lessons.json lessons[5]", "content/lessons/lessons.json: lessons: needs 6 lessons (ids 0 to 5), has 5" },
        { "remove lessons/adzan.json calls[1]", "content/lessons/adzan.json: calls: needs 2 calls (0 general, 1 dawn), has 1" },
        { "remove lessons/adzan.json calls[0].phrases[2].latin", "content/lessons/adzan.json: calls[0].phrases[2].latin: missing field" },
        { "set lessons/nu.json readings[13].latin \"Assalaamu 'alaikum wa rahmatullaah.\"", "content/lessons/nu.json: readings[13].latin: \"Assalaamu\": write the article with a hyphen (\"as-s…\")" },
        { "set lessons/adzan.json after_call[0].latin \"Laa hawla wa laa quwwata illaa billaah.\"", "content/lessons/adzan.json: after_call[0].latin: \"hawla\": write the diphthong as \"au\"" },
        { "set dalil.json pages[0].latin \"Wa aqiimush-shalaata\\u2019.\"", "content/dalil.json: pages[0].latin: \"aqiimush-shalaata’.\": \"’\" is not a letter of the scheme" },
        { "remove dalil.json pages[4].meaning", "content/dalil.json: pages[4].meaning: missing field" },
        { "remove lessons/nu.json readings[2].notes[0].latin", "content/lessons/nu.json: readings[2].notes[0].latin: missing field: a note has arabic, latin and meaning, or none of them" },
        { "remove lessons/md.json readings[3].notes[1].clip", "content/lessons/md.json: readings[3].notes[1].clip: missing field" },
        { "set lessons/md.json readings[11].notes[0].clip \"audio/md/bacaan_13.ogg\"", "content/lessons/md.json: readings[11].notes[0].clip: a note without arabic, latin and meaning has nothing to recite" },
        { "set lessons/nu.json readings[12].notes \"Dibaca pelan\"", "content/lessons/nu.json: readings[12].notes: expected a list" },
        { "remove lessons/adzan.json after_call[1].caption", "content/lessons/adzan.json: after_call[1].caption: missing field" },
        { "set lessons/adzan.json after_call[0].clip \"audio/adzan/hilang.ogg\"", "content/lessons/adzan.json: after_call[0].clip: file not found: audio/adzan/hilang.ogg" },
        { "set lessons/nu.json readings[4].notes[0].for \"boy\"", "content/lessons/nu.json: readings[4].notes[0].for: \"boy\" is not whom a note can be for (\"girl\", or leave it out for everyone)" },
        { "set lessons/adzan.json after_call[3].for true", "content/lessons/adzan.json: after_call[3].for: expected a text" },
        { "remove tuning.json scenes.karakter", "content/tuning.json: scenes.karakter: missing field" },
        { "set lessons/adzan.json calls[1].notes[0].clip \"audio/adzan/jawab.ogg\"", "content/lessons/adzan.json: calls[1].notes[0].clip: a note without arabic, latin and meaning has nothing to recite" },
        { "remove texts.json tutorial[9]", "content/texts.json: tutorial: needs 10 captions, has 9" },
        { "remove texts.json tutorial_adzan[2]", "content/texts.json: tutorial_adzan: needs 4 captions (places 1, 7, 8, 10), has 3" },
        { "set texts.json tutorial_adzan[1].place 6", "content/texts.json: tutorial_adzan[1].place: expected place 7" },
        { "set texts.json tutorial[9].target []", "content/texts.json: tutorial[9].target: names no control" },
        { "remove texts.json reading_headings[2]", "content/texts.json: reading_headings: needs 3 headings (Arabic, Latin, meaning), has 2" },
        { "remove pictures.json slots.btn_suara[1]", "content/pictures.json: slots.btn_suara: needs 2 pictures, has 1" },
        { "set pictures.json slots.nomer_halaman [\"images/ui/halaman_0.png\",\"images/ui/halaman_1.png\",\"images/ui/halaman_2.png\",\"images/ui/halaman_3.png\",\"images/ui/halaman_4.png\",\"images/ui/halaman_5.png\"]", "content/pictures.json: slots.nomer_halaman: needs 7 pictures (indexes 0 to 6, the longest step list has 6 pages), has 6" },
        { "remove pictures.json slots.hand", "content/pictures.json: slots.hand: missing field" },
        { "remove pictures.json slots.potret_perempuan", "content/pictures.json: slots.potret_perempuan: missing field" },
        { "remove sounds.json fx.panel", "content/sounds.json: fx.panel: missing field" },
        { "set tuning.json menu.scene_target \"Ke_Mana_Saja\"", "content/tuning.json: menu.scene_target: must name the tradition chooser (Syariat_Scene) or the loading screen (Loading_Scene)" },
        { "set tuning.json materi.durasi_animasi \"cepat\"", "content/tuning.json: materi.durasi_animasi: expected a number" },
        { "set tuning.json loading.loader.fakeIncrement 0", "content/tuning.json: loading.loader.fakeIncrement: must be above 0 for the timed loader" },
    };

    /// <summary>
    /// Packs made to harm: pictures that declare a huge size, links and pipes in place of files, numbers,
    /// texts, lists and files past the loader's limits, bad text, names that would take over the terminal.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "png images/steps/foto_05.png 33000 33000", "content/lessons/steps.json: steps[4].photo: picture of 33000×33000 pixels is larger than the limit of 8192 on a side: images/steps/foto_05.png" },
        { "png images/ui/bar_fill.png 23200 23200", "content/pictures.json: slots.bar_fill: picture of 23200×23200 pixels is larger than the limit of 8192 on a side: images/ui/bar_fill.png" },
        { "png images/lessons/btn_3.png 8193 16", "content/lessons/lessons.json: lessons[3].button: picture of 8193×16 pixels is larger than the limit of 8192 on a side: images/lessons/btn_3.png" },
        { "link lessons/nu.json ../../outside.json", "content/lessons/nu.json: (file): leads outside the pack" },
        { "link images/backgrounds/bg_home.png /etc/passwd", "content/pictures.json: slots.bg_home: leads outside the pack: images/backgrounds/bg_home.png" },
        { "link images/steps ../../outside-steps", "content/lessons/steps.json: steps[0].illustration: leads outside the pack: images/steps/ilustrasi_01.png" },
        { "link images/steps/girl ../../../outside-girl", "content/lessons/steps.json: steps[0].girl.illustration: leads outside the pack: images/steps/girl/ilustrasi_01.png" },
        { "link audio/nu/bacaan_04.ogg /dev/zero", "content/lessons/nu.json: readings[2].clip: leads outside the pack: audio/nu/bacaan_04.ogg" },
        { "fifo lessons/md.json", "content/lessons/md.json: (file): not a regular file" },
        { "link handmade.txt /etc/passwd", "content/handmade.txt: (file): leads outside the pack" },
        { "fifo handmade.txt", "content/handmade.txt: (file): not a regular file" },
        { "hex handmade.txt 617564696f2fff0a", "content/handmade.txt: line 1, byte 7: invalid UTF-8" },
        { "fifo audio/nu/bacaan_02.ogg", "content/lessons/nu.json: readings[0].clip: not a regular file: audio/nu/bacaan_02.ogg" },
        { "set lessons/steps.json steps[14].step 100000", "content/lessons/steps.json: steps[14].step: step number 100000 is above the limit of 99" },
        { "set lessons/steps.json steps[14].step 2147483647", "content/lessons/steps.json: steps[14].step: step number 2147483647 is above the limit of 99" },
        { "repeat lessons/nu.json readings[3].arabic 4001", "content/lessons/nu.json: readings[3].arabic: text of 4001 characters is longer than the limit of 4000" },
        { "grow lessons/adzan.json calls[0].phrases 501", "content/lessons/adzan.json: calls[0].phrases: 501 entries are more than the limit of 500" },
        { "set lessons/md.json lists[2].pages[0].steps [1,2,3,4,5,6,7,8,9]", "content/lessons/md.json: lists[2].pages[0].steps: a page holds at most 8 steps, has 9" },
        { "size texts.json 2097152", "content/texts.json: (file): file of 2097152 bytes is larger than the limit of 1 MiB" },
        { "size audio/fx/panel.ogg 314572800", "content/sounds.json: fx.panel: file of 314572800 bytes is larger than the limit of 64 MiB: audio/fx/panel.ogg" },
        { "hex dalil.json 7b227469746c65223a2022ff227d", "content/dalil.json: line 1, byte 12: invalid UTF-8" },
        { "hex texts.json 7b0a20202261223a2022c3a9c3a922c3287d", "content/texts.json: line 2, byte 14: invalid UTF-8" },
        { "raw lessons/nu.json readings[1].latin \"ba\\ud800\"", "content/lessons/nu.json: readings[1].latin: invalid UTF-8 (an escape that stands for half a character)" },
        { "text texts.json {\"labels\": {\"\\udfff\": \"x\"}}", "content/texts.json: labels.(a name): invalid UTF-8 (an escape that stands for half a character)" },
        { "set pictures.json slots.btn_play \"images/ui/\\u001b[2J\\u001b]0;owned\\u0007.png\"", "content/pictures.json: slots.btn_play: file not found: images/ui/\\u001b[2J\\u001b]0;owned\\u0007.png" },
        { "set texts.json labels.ya \"\" && name texts.json labels.ya 100000", "content/texts.json: labels." + new string('n', 153) + "… (100007 characters): empty text" },
    };

    /// <summary>The tuning file, which a school or distributor edits by hand.</summary>
    public static TheoryData<string, string> Tuning => new()
    {
        { "set tuning.json scenes.dalil \"\"", "content/tuning.json: scenes.dalil: empty text" },
        { "set tuning.json scenes.dalil \"Dalil Scene\"", "content/tuning.json: scenes.dalil: a scene name is a plain name of letters, digits and '_', not \"Dalil Scene\"" },
        { "set tuning.json scenes.dalil \"../Dalil\"", "content/tuning.json: scenes.dalil: a scene name is a plain name of letters, digits and '_', not \"../Dalil\"" },
        { "set tuning.json menu.scene_target \"Dalil_Scene\"", "content/tuning.json: menu.scene_target: must name the tradition chooser (Syariat_Scene) or the loading screen (Loading_Scene)" },
        { "set tuning.json intro.switch_time -1", "content/tuning.json: intro.switch_time: must not be negative" },
        { "raw tuning.json home.durasi_animasi 1e999", "content/tuning.json: home.durasi_animasi: must be a finite number" },
        { "set tuning.json syariat.loader.fakeTiming 1e39", "content/tuning.json: syariat.loader.fakeTiming: must be a finite number" },
        { "set tuning.json store.url_rate_android \"http://play.example.org/store\"", "content/tuning.json: store.url_rate_android: a store address is an https page with a host and no user information, not \"http://play.example.org/store\"" },
        { "set tuning.json store.url_more_ios \"https://apps.example.org@evil.example/\"", "content/tuning.json: store.url_more_ios: a store address is an https page with a host and no user information, not \"https://apps.example.org@evil.example/\"" },
        { "set tuning.json store.link_game_ios \"javascript:alert(1)\"", "content/tuning.json: store.link_game_ios: a store address is an https page with a host and no user information, not \"javascript:alert(1)\"" },
    };

    /// <summary>
    /// The three tables feed one theory, so each row is a test of its own and a new rule needs only
    /// a new row. Many rows sit just past a limit: 8193 pixels against 8192, 4001 characters
    /// against 4000, 501 entries against 500, 9 steps against 8. Changing a limit in the loader
    /// means changing both the command and the message of its row. The rows with pipes, /etc/passwd
    /// and /dev/zero presume a Unix-like system.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    [MemberData(nameof(Hostile))]
    [MemberData(nameof(Tuning))]
    public void A_broken_pack_stops_with_one_line(string breakage, string expected)
    {
        // Every row starts from a fresh copy, so breakages cannot add up and the order of the rows
        // does not matter. One row joins two commands with "&&": it first empties a label and then
        // gives its key a huge name.
        using var pack = PackCopy.Make().Break(breakage);

        // The checks on file kind and location have to come before any reading. Opening a pipe
        // that nobody writes to blocks, and /dev/zero never ends, so a loader that read first
        // would hang in this call instead of failing the test.
        var error = Assert.Throws<ContentError>(pack.Load);

        // The whole line is compared, not a fragment, so a reworded message has to be changed here
        // too. It also proves which problem is reported when a breakage could be noticed in more
        // than one place.
        Assert.Equal(expected, error.Message);
        // An exception's default ToString adds the type name and, once thrown, the stack trace.
        // ContentError must give the bare line, so that printing the object itself still yields
        // one line.
        Assert.Equal(expected, error.ToString());
        // The three parts must rebuild the message exactly. For a deleted md.json they are
        // "content/lessons/md.json", "(file)" and "file not found"; a problem with the file as a
        // whole still fills the middle part.
        Assert.Equal(expected, $"{error.File}: {error.Place}: {error.Problem}");
        Assert.DoesNotContain('\u001b', error.Message);
        // The row with the huge key shows why length matters. Its place is "labels." plus 100000
        // letters, 100007 characters in all; the message keeps the first 160, which are those 7
        // and 153 letters, then gives the full length.
        Assert.True(error.Message.Length < 600, "an error line stays short");
    }

    /// <summary>
    /// The control for the theory above: with no breakage the copy loads, so the errors there come
    /// from the breakage and not from the copying.
    /// </summary>
    [Fact]
    public void The_copy_itself_loads()
    {
        using var pack = PackCopy.Make();

        // Six is the number the loader itself demands, ids 0 to 5, so this shows that the lessons
        // were really read.
        Assert.Equal(6, pack.Load().Lessons.Count);
    }

    /// <summary>
    /// The permitted neighbours of refused cases. A stricter loader could still pass every row
    /// above and yet reject these packs, so a change to the link, encoding or address checks has to
    /// keep this test passing too.
    /// </summary>
    [Fact]
    public void Links_that_stay_inside_the_pack_a_byte_order_mark_and_a_store_address_not_known_yet_are_fine()
    {
        // An empty store address is accepted, whereas an empty scene name is refused as empty
        // text. The https rule applies only once there is an address.
        using var pack = PackCopy.Make().Break("set tuning.json store.link_game_ios \"\"");
        // The picture has to go first, because a symbolic link cannot be created at a path that is
        // already taken.
        File.Delete(pack.File("images/ui/btn_no.png"));
        // A relative target is resolved from the link's own folder, so this leads to
        // images/ui/btn_yes.png, still inside the pack. The refused links differ only in where
        // they end.
        File.CreateSymbolicLink(pack.File("images/ui/btn_no.png"), "btn_yes.png");
        // These three bytes are the UTF-8 byte order mark, which some editors put at the start of
        // a file. The old content is read while the argument is built, before the write replaces
        // the file.
        File.WriteAllBytes(pack.File("sounds.json"), [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(pack.File("sounds.json"))]);
        var linkedPack = Path.Combine(pack.Root, "linked");
        // Here the pack folder itself is reached through a link. If only the files' paths were
        // resolved and not the root's, each file would appear to lie outside the pack.
        Directory.CreateSymbolicLink(linkedPack, pack.Dir);

        // One load covers the empty address, the linked picture and the byte order mark together;
        // the next one repeats them through the linked folder.
        Assert.Equal(6, pack.Load().Lessons.Count);
        Assert.Equal(6, ContentPack.Load(linkedPack).Lessons.Count);
    }
}
