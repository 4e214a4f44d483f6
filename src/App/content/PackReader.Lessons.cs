/*
 * Builds the lesson list, the shared step table and one tradition's readings, intentions and step
 * lists, refusing any number that does not fit the others. Read calls ReadLessons and ReadSteps
 * first, then ReadTradition for each tradition, because the length and gaps of the step table
 * decide which step numbers a tradition may use. ReadTradition fills its readings before passing
 * them to ReadList, which accepts a step by looking it up there. The first fault is thrown at the
 * field that holds it and ends the load.
 */
namespace AyoSholat.App.Content;

internal sealed partial class PackReader
{
    /// <summary>
    /// Also sizes the intentions array, where prayers 1 to 5 are stored under their lesson id.
    /// </summary>
    public const int LessonCount = 6;
    /// <summary>
    /// Lessons and step lists are both held to these values: a lesson from id 1 up has one of them,
    /// and a tradition must bring a list for each, so such a lesson can be matched to a list.
    /// </summary>
    private static readonly int[] RakaatOfLists = [2, 3, 4];

    private List<Lesson> ReadLessons(JsonCursor file)
    {
        var items = file.Array("lessons");
        if (items.Count != LessonCount)
            throw file.Field("lessons").Error($"needs {LessonCount} lessons (ids 0 to 5), has {items.Count}");
        var lessons = new List<Lesson>();
        for (var i = 0; i < items.Count; i++)
        {
            var at = items[i];
            var id = at.Int("id");
            // Id and position are kept equal, so a lesson can be fetched by using its id as the
            // index.
            if (id != i)
                throw at.Field("id").Error($"expected id {i}: lessons are listed in order of their id");
            var rakaat = at.Int("rakaat");
            var ok = id == 0 ? rakaat == 0 : RakaatOfLists.Contains(rakaat);
            if (!ok)
                throw at.Field("rakaat").Error(id == 0 ? "the call to prayer has rakaat 0" : "rakaat must be 2, 3 or 4");
            lessons.Add(new Lesson(id, at.Text("name"), rakaat, Picture(at, "title_image"), Picture(at, "background"), Picture(at, "button")));
        }
        return lessons;
    }

    /// <summary>
    /// Returns a table indexed by step number, with null where a number is unused. Steps 1, 2 and 5
    /// give six entries, of which 0, 3 and 4 are null.
    /// </summary>
    private List<StepInfo?> ReadSteps(JsonCursor file)
    {
        var byNumber = new SortedDictionary<int, StepInfo>();
        foreach (var at in file.Array("steps"))
        {
            var n = at.Int("step");
            if (n < 1)
                throw at.Field("step").Error("step numbers start at 1");
            // Must come before the table is built, since its size follows the highest number and
            // not the count of steps.
            if (n > PackLimits.MaxStepNumber)
                throw at.Field("step").Error($"step number {n} is above the limit of {PackLimits.MaxStepNumber}");
            if (byNumber.ContainsKey(n))
                throw at.Field("step").Error($"duplicate step number {n}");
            var step = new StepInfo(n, at.Text("title"), at.Text("explanation"),
                Picture(at, "illustration"), Picture(at, "photo"), Picture(at, "zoom"));
            var girl = OptionalPictures(at, "girl");
            var girlNu = OptionalPictures(at, "girl_nu");
            if (girlNu is not null && girl is null)
                throw at.Field("girl_nu").Error("the girl's NU pictures stand in for her own (girl), which the step lacks");
            byNumber[n] = step with { Girl = girl, GirlNu = girlNu };
        }
        // Besides requiring the intention, this keeps Max below from throwing on an empty list of
        // steps.
        if (!byNumber.ContainsKey(1))
            throw file.Field("steps").Error("step 1 (the intention) is missing");
        var table = new List<StepInfo?>(new StepInfo?[byNumber.Keys.Max() + 1]);
        foreach (var (n, s) in byNumber)
            table[n] = s;
        return table;
    }

    /// <summary>An optional set of a step's three pictures, e.g. the girl's.</summary>
    private StepPictures? OptionalPictures(JsonCursor at, string name)
    {
        // Null tells the caller the set is absent. A set that is present goes through Picture like
        // the main three, so its files meet the same size limits.
        if (!at.Has(name))
            return null;
        var set = at.Field(name);
        return new StepPictures(Picture(set, "illustration"), Picture(set, "photo"), Picture(set, "zoom"));
    }

    private Tradition ReadTradition(JsonCursor file, string id, IReadOnlyList<StepInfo?> steps)
    {
        var fileId = file.Text("tradition");
        if (fileId != id)
            throw file.Field("tradition").Error($"expected \"{id}\"");

        // As long as the step table, so one number indexes both. A step without a reading stays
        // null here, which becomes an error only if a list uses it.
        var readings = new Reading?[steps.Count];
        foreach (var at in file.Array("readings"))
        {
            var n = at.Int("step");
            // The range is tested before the lookup. With six entries, 6 fails on range, while an
            // unused 3 fails on null.
            if (n < 1 || n >= steps.Count || steps[n] is null)
                throw at.Field("step").Error($"unknown step number {n}");
            if (readings[n] is not null)
                throw at.Field("step").Error($"duplicate step number {n}");
            readings[n] = ReadReading(at);
        }
        // Under MD the intention step plays the per-step clip 1 for every prayer.
        if (id == "md" && readings[1] is null)
            throw file.Field("readings").Error("no reading for step 1: its clip is the intention recitation");

        // Slot 0 stays null, as the call to prayer takes no intention; the loop after the reading
        // makes sure the other slots are filled.
        var intentions = new Reading?[LessonCount];
        foreach (var at in file.Array("intentions"))
        {
            var p = at.Int("prayer");
            if (p < 1 || p >= LessonCount)
                throw at.Field("prayer").Error("prayer must be 1 to 5");
            if (intentions[p] is not null)
                throw at.Field("prayer").Error($"duplicate prayer {p}");
            intentions[p] = ReadReading(at);
        }
        for (var p = 1; p < LessonCount; p++)
            if (intentions[p] is null)
                throw file.Field("intentions").Error($"no intention for prayer {p}");

        var lists = new List<StepList>();
        var listItems = file.Array("lists");
        foreach (var at in listItems)
        {
            var list = ReadList(at, readings);
            if (lists.Any(l => l.Rakaat == list.Rakaat))
                throw at.Field("rakaat").Error($"duplicate list for {list.Rakaat} rakaat");
            lists.Add(list);
        }
        foreach (var r in RakaatOfLists)
            if (lists.All(l => l.Rakaat != r))
                throw file.Field("lists").Error($"no step list for {r} rakaat");

        // Sorted, so the lists come out as 2, 3, 4 whatever their order in the file.
        return new Tradition(id, file.Text("name"), readings, intentions, lists.OrderBy(l => l.Rakaat).ToList());
    }

    /// <summary>
    /// Needs the tradition's finished readings. Empty lists and empty pages are refused on the way,
    /// which the check of the very first step relies on.
    /// </summary>
    private static StepList ReadList(JsonCursor at, Reading?[] readings)
    {
        var rakaat = at.Int("rakaat");
        if (!RakaatOfLists.Contains(rakaat))
            throw at.Field("rakaat").Error("rakaat must be 2, 3 or 4");
        var pageItems = at.Array("pages");
        if (pageItems.Count == 0)
            throw at.Field("pages").Error("a step list needs at least one page");
        var pages = new List<StepPage>();
        foreach (var page in pageItems)
        {
            var stepItems = page.Array("steps");
            if (stepItems.Count == 0)
                throw page.Field("steps").Error("a page needs at least one step");
            if (stepItems.Count > PackLimits.MaxStepsPerPage)
                throw page.Field("steps").Error($"a page holds at most {PackLimits.MaxStepsPerPage} steps, has {stepItems.Count}");
            var numbers = new List<int>();
            foreach (var s in stepItems)
            {
                // Zero and negative numbers fail the n > 1 test before they can be used as an
                // index.
                var n = s.AsInt();
                // Step 1 reads the intention lists; every other step needs this tradition's reading.
                var known = n == 1 || (n > 1 && n < readings.Length && readings[n] is not null);
                if (!known)
                    throw s.Error($"unknown step number {n}");
                numbers.Add(n);
            }
            // The count is taken before the page is added, so pages are numbered from 1.
            pages.Add(new StepPage(pages.Count + 1, page.Text("label"), numbers));
        }
        if (pages[0].Steps[0] != 1)
            throw pageItems[0].Field("steps").Error("a prayer starts with step 1, the intention");
        return new StepList(rakaat, pages);
    }
}
