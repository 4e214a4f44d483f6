namespace AyoSholat.App.Content;

// The content pack's model. All paths are absolute (the pack's folder joined with the
// relative path written in the JSON), so a scene can hand them straight to the picture
// and sound loaders. Lists indexed by a selection number keep that number as the index.

/// <summary>One text in the three layers the viewer can show, with its recitation.</summary>
/// <param name="Note">Optional short hint shown with the reading, e.g. "Dibaca 3 kali".</param>
public sealed record Reading(string Arabic, string Latin, string Meaning, string Clip, string? Note)
{
    /// <summary>What the tradition's guidance adds to this reading, shown after it (may be empty).</summary>
    public IReadOnlyList<ReadingNote> Notes { get; init; } = [];
}

/// <summary>
/// A note of a tradition's guidance on a reading, shown on its own page after the reading: a caption that
/// says when or why, and, where the note is something to say (the ta'awudz before Al-Fatihah), that text
/// in the three layers with its own recitation. A note that only explains has the caption alone.
/// </summary>
public sealed record ReadingNote(string Caption, string? Arabic, string? Latin, string? Meaning, string? Clip)
{
    /// <summary>True when the note has a text in the three layers and a clip.</summary>
    public bool IsRecited => Arabic is not null;

    /// <summary>A note for girls only ("for": "girl"), shown when the girl is chosen: where her practice differs, or that it does not.</summary>
    public bool ForGirl { get; init; }
}

/// <summary>One lesson of the menu: 0 the call to prayer, 1..5 the prayers of the day.</summary>
/// <param name="Rakaat">0 for the call to prayer, else 2, 3 or 4.</param>
/// <param name="TitleImage">Title picture of the loading screen and the menu.</param>
/// <param name="Background">Background of the loading screen and the viewer.</param>
/// <param name="Button">The lesson's button on the menu strip.</param>
public sealed record Lesson(int Id, string Name, int Rakaat, string TitleImage, string Background, string Button);

/// <summary>The three pictures of a step: the drawing, the "photo" and its zoom.</summary>
public sealed record StepPictures(string Illustration, string Photo, string Zoom);

/// <summary>What a step number shows in both traditions: title, explanation and pictures (the boy's).</summary>
public sealed record StepInfo(int Number, string Title, string Explanation, string Illustration, string Photo, string Zoom)
{
    /// <summary>The girl's pictures of the step, drawn from the same pose; null where the pack has none.</summary>
    public StepPictures? Girl { get; init; }

    /// <summary>The girl's pictures under NU, for the steps whose movement NU's books teach a girl differently; null elsewhere.</summary>
    public StepPictures? GirlNu { get; init; }

    public StepPictures Boy => new(Illustration, Photo, Zoom);

    /// <summary>The pictures a child sees: the girl's NU ones, else her own, else the boy's.</summary>
    public StepPictures For(bool girl, bool nu) => !girl ? Boy : (nu ? GirlNu : null) ?? Girl ?? Boy;
}

/// <summary>One page of a step list: the step numbers of its buttons, in order.</summary>
/// <param name="Number">1-based page number; also the index of the page-number picture.</param>
/// <param name="Label">Caption of the page, e.g. "Rakaat 1".</param>
public sealed record StepPage(int Number, string Label, IReadOnlyList<int> Steps);

/// <summary>The step list of a prayer of <paramref name="Rakaat"/> cycles in one tradition.</summary>
public sealed record StepList(int Rakaat, IReadOnlyList<StepPage> Pages)
{
    /// <summary>Every step button of the list, page after page.</summary>
    public IEnumerable<int> AllSteps => Pages.SelectMany(p => p.Steps);
}

/// <summary>The readings of one tradition (NU or Muhammadiyah).</summary>
/// <param name="Id">"nu" or "md".</param>
/// <param name="Readings">Indexed by step number, <see cref="ContentPack.StepSlots"/> entries.
/// Null where the tradition has no such step (entry 0; qunut under MD; entry 1 under NU,
/// whose intention is in <paramref name="Intentions"/>). Under MD entry 1 is the one
/// intention reading whose clip serves all five prayers.</param>
/// <param name="Intentions">Indexed by lesson id, 6 entries; entry 0 is null.</param>
/// <param name="Lists">The three step lists, for 2, 3 and 4 rakaat.</param>
public sealed record Tradition(
    string Id,
    string Name,
    IReadOnlyList<Reading?> Readings,
    IReadOnlyList<Reading?> Intentions,
    IReadOnlyList<StepList> Lists)
{
    /// <summary>The step list for a prayer of 2, 3 or 4 rakaat.</summary>
    public StepList ListFor(int rakaat) =>
        Lists.FirstOrDefault(l => l.Rakaat == rakaat)
        ?? throw new ArgumentOutOfRangeException(nameof(rakaat), rakaat, "no step list");
}

/// <summary>One phrase of a call to prayer, said <paramref name="Times"/> times.</summary>
public sealed record AdzanPhrase(string Arabic, string Latin, string Meaning, int Times);

/// <summary>One call to prayer: 0 the general call, 1 the dawn call.</summary>
public sealed record AdzanCall(
    int Id,
    string Title,
    IReadOnlyList<AdzanPhrase> Phrases,
    string Illustration,
    string Photo,
    string Zoom,
    string Clip)
{
    /// <summary>What only this call asks of the listener (the answer to the dawn call's own phrase), shown before <see cref="AdzanLesson.AfterCall"/>.</summary>
    public IReadOnlyList<ReadingNote> Notes { get; init; } = [];
}

/// <summary>Lesson 0: the two calls and the explanation they share.</summary>
public sealed record AdzanLesson(string Explanation, IReadOnlyList<AdzanCall> Calls)
{
    /// <summary>What the listener says (the answer to the call, the doa after it), shown after either call's phrases.</summary>
    public IReadOnlyList<ReadingNote> AfterCall { get; init; } = [];
}

/// <summary>One page of the dalil screen.</summary>
/// <param name="Reference">Exact source, e.g. "QS. Al-Baqarah [2]: 43".</param>
public sealed record DalilPage(string Title, string Arabic, string Latin, string Meaning, string Reference, string Clip);

public sealed record DalilBook(string Title, IReadOnlyList<DalilPage> Pages);

/// <summary>Caption k of the guided tutorial, for the control under place k + 1 of the hand.</summary>
/// <param name="Targets">The viewer controls the scene puts under that place (node names); the tutorial lights them.</param>
public sealed record TutorialCaption(int Place, IReadOnlyList<string> Targets, string Text);

public sealed record Popup(string Title, string Body);

/// <summary>All Indonesian interface texts of the app.</summary>
/// <param name="TutorialAdzan">The captions lesson 0 shows in place of those whose controls it hides (<see cref="AdzanTutorialPlaces"/>).</param>
/// <param name="Popups">Home popups by key: "bermain", "about", "setting", "close"; and the viewer's "syariat".</param>
/// <param name="Labels">Button and heading labels by key (see content/README.md).</param>
/// <param name="ReadingHeadings">The three reading headings: [0] Arabic, [1] Latin, [2] meaning.</param>
public sealed record Texts(
    string AppTitle,
    string StudioName,
    IReadOnlyList<TutorialCaption> Tutorial,
    IReadOnlyList<TutorialCaption> TutorialAdzan,
    IReadOnlyDictionary<string, Popup> Popups,
    IReadOnlyDictionary<string, string> Labels,
    IReadOnlyList<string> ReadingHeadings)
{
    /// <summary>The places of the tutorial's hand, each explained by a caption of <see cref="Tutorial"/>.</summary>
    public const int TutorialPlaces = 10;

    /// <summary>The places (1-based) whose controls lesson 0 hides or shows otherwise (the tradition, as a label), in order; it has captions of its own for them.</summary>
    public static readonly int[] AdzanTutorialPlaces = { 1, 7, 8, 10 };
}

/// <summary>Music and interface sounds.</summary>
/// <param name="Right">The practice's cheerful note for a right answer.</param>
/// <param name="Wrong">The practice's soft note for a missed one: never a buzzer.</param>
public sealed record Sounds(string MusicHome, string MusicDalil, string MusicMateri, string Button, string Menu, string Panel, string Right, string Wrong);
