/*
 * Turns the adzan, dalil, texts, pictures, sounds and tuning files into the records that make up
 * the rest of the pack. Read opens each file and passes its root to one reader here; ReadPictures
 * also takes the page count of the longest step list, so it has to run after the traditions are
 * read. Paths go through Picture or Asset, which check the file, and pictures also add to a total
 * shared by the whole pack. ReadTexts and ReadTuning name no files and are static.
 * TuningChecks.Check runs on the tuning file before ReadTuning, and any fault thrown ends the
 * load.
 */
using System.Globalization;

namespace AyoSholat.App.Content;

internal sealed partial class PackReader
{
    private AdzanLesson ReadAdzan(JsonCursor file)
    {
        var items = file.Array("calls");
        if (items.Count != 2)
            throw file.Field("calls").Error($"needs 2 calls (0 general, 1 dawn), has {items.Count}");
        var calls = new List<AdzanCall>();
        for (var i = 0; i < items.Count; i++)
        {
            var at = items[i];
            // The position is the id, so call 0 is the general one and call 1 the dawn one.
            if (at.Int("id") != i)
                throw at.Field("id").Error($"expected id {i}");
            var phraseItems = at.Array("phrases");
            if (phraseItems.Count == 0)
                throw at.Field("phrases").Error("a call needs its phrases");
            // ToList runs the checks at once, so a bad phrase is reported before the call's
            // pictures and clip are looked at.
            var phrases = phraseItems.Select(p =>
            {
                var times = p.Int("times");
                if (times < 1)
                    throw p.Field("times").Error("must be at least 1");
                return new AdzanPhrase(p.Text("arabic"), p.Latin("latin"), p.Text("meaning"), times);
            }).ToList();
            calls.Add(new AdzanCall(i, at.Text("title"), phrases,
                Picture(at, "illustration"), Picture(at, "photo"), Picture(at, "zoom"), Asset(at, "clip")) { Notes = ReadNotes(at, "notes") });
        }
        return new AdzanLesson(file.Text("explanation"), calls) { AfterCall = ReadNotes(file, "after_call") };
    }

    /// <summary>
    /// The page count is checked before any page is read, so a book that is too long is refused
    /// without opening its clips.
    /// </summary>
    private DalilBook ReadDalil(JsonCursor file)
    {
        var items = file.Array("pages");
        if (items.Count == 0)
            throw file.Field("pages").Error("needs at least one page");
        if (items.Count > PackLimits.MaxDalilPages)
            throw file.Field("pages").Error($"{items.Count} pages are more than the limit of {PackLimits.MaxDalilPages}, the stars the screen can show");
        var pages = items.Select(at => new DalilPage(at.Text("title"), at.Text("arabic"), at.Latin("latin"),
            at.Text("meaning"), at.Text("reference"), Asset(at, "clip"))).ToList();
        return new DalilBook(file.Text("title"), pages);
    }

    /// <summary>A caption: its place, the name (or list of names) of what it lights, its text.</summary>
    private static TutorialCaption Caption(JsonCursor at)
    {
        var target = at.Field("target");
        // A single name becomes a list of one, so users of a caption handle one shape. An empty
        // array would light nothing and is refused.
        IReadOnlyList<string> targets = target.IsText ? [target.AsText()] : target.AsArray().Select(t => t.AsText()).ToList();
        if (targets.Count == 0) throw target.Error("names no control");
        return new TutorialCaption(at.Int("place"), targets, at.Text("text"));
    }

    private static Texts ReadTexts(JsonCursor file)
    {
        var items = file.Array("tutorial");
        // A minimum, unlike the exact count asked of the adzan captions: further captions are kept
        // as long as their places run on in order.
        if (items.Count < Texts.TutorialPlaces)
            throw file.Field("tutorial").Error($"needs {Texts.TutorialPlaces} captions, has {items.Count}");
        var captions = new List<TutorialCaption>();
        for (var i = 0; i < items.Count; i++)
        {
            var at = items[i];
            // Caption k explains what lies under place k + 1 of the hand.
            if (at.Int("place") != i + 1)
                throw at.Field("place").Error($"expected place {i + 1}");
            captions.Add(Caption(at));
        }

        // Lesson 0 has its own captions for exactly the places whose controls it hides.
        var adzanItems = file.Array("tutorial_adzan");
        // Both the count and the order come from this array. If it held 3 and 5, the file would
        // have to list place 3 and then place 5.
        var places = Texts.AdzanTutorialPlaces;
        if (adzanItems.Count != places.Length)
            throw file.Field("tutorial_adzan").Error($"needs {places.Length} captions (places {string.Join(", ", places)}), has {adzanItems.Count}");
        var adzanCaptions = new List<TutorialCaption>();
        for (var i = 0; i < adzanItems.Count; i++)
        {
            var at = adzanItems[i];
            if (at.Int("place") != places[i])
                throw at.Field("place").Error($"expected place {places[i]}");
            adzanCaptions.Add(Caption(at));
        }

        // Names beyond the five required below are kept too.
        var popups = new Dictionary<string, Popup>();
        foreach (var (name, at) in file.Members("popups"))
            popups[name] = new Popup(at.Text("title"), at.Text("body"));
        foreach (var key in new[] { "bermain", "about", "setting", "close", "syariat" })
            if (!popups.ContainsKey(key))
                throw new ContentError(file.File, $"popups.{key}", "missing field");

        // Labels are taken as they come; no key is required here, so an absent one does not stop
        // this method.
        var labels = new Dictionary<string, string>();
        foreach (var (name, at) in file.Members("labels"))
            labels[name] = at.AsText();

        // Only the count can be checked: the order Arabic, Latin, meaning is carried by position
        // alone.
        var headings = file.Array("reading_headings");
        if (headings.Count != 3)
            throw file.Field("reading_headings").Error($"needs 3 headings (Arabic, Latin, meaning), has {headings.Count}");

        return new Texts(
            file.Text("app_title"),
            file.Text("studio_name"),
            captions,
            adzanCaptions,
            popups,
            labels,
            headings.Select(h => h.AsText()).ToList());
    }

    private Pictures ReadPictures(JsonCursor file, int maxPages)
    {
        // Every slot is read, also one that is not in PictureSlots.Required, so its files are
        // checked and counted as well. A slot given as plain text becomes a list of one picture.
        var slots = new Dictionary<string, IReadOnlyList<string>>();
        foreach (var (name, at) in file.Members("slots"))
            slots[name] = at.IsText ? [PictureAt(at)] : at.AsArray().Select(PictureAt).ToList();

        // Used only to name the place of the slots in the errors below.
        var file0 = file.Field("slots");
        foreach (var (name, least) in PictureSlots.Required)
        {
            if (!slots.TryGetValue(name, out var list))
                throw new ContentError(file.File, $"{file0.Place}.{name}", "missing field");
            // Page numbers are indexed by page, so there must be one more than the longest list has pages.
            var need = name == PictureSlots.NomerHalaman ? Math.Max(least, maxPages + 1) : least;
            // With a longest step list of 4 pages, the page numbers need at least 5 pictures,
            // indexes 0 to 4. Other slots need just their own minimum.
            if (list.Count < need)
                throw new ContentError(file.File, $"{file0.Place}.{name}",
                    name == PictureSlots.NomerHalaman
                        ? $"needs {need} pictures (indexes 0 to {maxPages}, the longest step list has {maxPages} pages), has {list.Count}"
                        : $"needs {need} pictures, has {list.Count}");
        }
        return new Pictures(slots);
    }

    /// <summary>
    /// The arguments are matched by position and Asset returns a plain string for each, so keep
    /// their order in step with the Sounds record.
    /// </summary>
    private Sounds ReadSounds(JsonCursor file)
    {
        var music = file.Field("music");
        var fx = file.Field("fx");
        return new Sounds(Asset(music, "home"), Asset(music, "dalil"), Asset(music, "materi"),
            Asset(fx, "button"), Asset(fx, "menu"), Asset(fx, "panel"), Asset(fx, "benar"), Asset(fx, "salah"));
    }

    private static Tuning ReadTuning(JsonCursor file)
    {
        // Read first, because the menu's target below is compared with the names this file gives
        // its scenes. Renaming the chooser or loading scene means changing scene_target as well.
        var scenes = ReadSceneNames(file.Field("scenes"));

        var menu = file.Field("menu");
        var target = menu.Text("scene_target");
        if (target != scenes.Syariat && target != scenes.Loading)
            throw menu.Field("scene_target").Error($"must name the tradition chooser ({scenes.Syariat}) or the loading screen ({scenes.Loading})");

        var st = file.Field("store");
        // There are two loaders, one nested under the syariat screen and one under the loading
        // screen, each checked on its own by Loader.
        return new Tuning(
            scenes,
            file.Field("intro").Seconds("switch_time"),
            file.Field("splash").Seconds("switch_time"),
            Timing(file.Field("home")),
            Timing(menu),
            Timing(file.Field("syariat")),
            Timing(file.Field("dalil")),
            Timing(file.Field("materi")),
            target,
            Loader(file.Field("syariat").Field("loader")),
            Loader(file.Field("loading").Field("loader")),
            new StoreTuning(st.Text("share_title"), st.AnyText("link_game_android"), st.AnyText("link_game_ios"),
                st.AnyText("url_rate_android"), st.AnyText("url_rate_ios"), st.AnyText("url_more_android"), st.AnyText("url_more_ios")));
    }

    private static ScreenTiming Timing(JsonCursor at) => new(at.Seconds("durasi_animasi"), at.Seconds("switch_animasi"));

    private static LoaderTuning Loader(JsonCursor at)
    {
        var fake = at.Bool("isFakeLoadingBar");
        var inc = at.Seconds("fakeIncrement");
        // With no increment the timed bar never fills and the viewer never opens.
        if (fake && inc <= 0)
            throw at.Field("fakeIncrement").Error("must be above 0 for the timed loader");
        // A share of the bar and not a time, though read with Seconds, hence the separate upper
        // bound of 1.
        var fill = at.Seconds("start_fill");
        if (fill > 1)
            throw at.Field("start_fill").Error("must be between 0 and 1");
        var timing = at.Seconds("fakeTiming");
        // The bar grows by the increment × a frame's time at each step, a step at most once a frame.
        var fillsIn = 60.0 / inc * Math.Max(timing, 1 / 60.0);
        // Each step adds increment / 60, so a full bar takes 60 / increment steps, each lasting
        // the timing or one frame at 60 a second, whichever is longer. An increment of 5 every 0.1
        // seconds gives 12 steps and 1.2 seconds; a timing of 0 gives 0.2 seconds. The estimate
        // starts from an empty bar, whatever start_fill says. When the loader is not timed, a zero
        // increment makes the result infinite, which does not throw and is ignored.
        if (fake && fillsIn > TuningChecks.MaxSeconds)
            throw at.Field("fakeIncrement").Error(string.Create(CultureInfo.InvariantCulture,
                $"the timed bar would take longer than the limit of {TuningChecks.MaxSeconds} seconds to fill (an increment of {inc} every {timing} seconds)"));
        return new LoaderTuning(fake, inc, timing, fill);
    }
}
