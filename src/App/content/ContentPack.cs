namespace AyoSholat.App.Content;

/// <summary>
/// The whole content pack, read once at start-up by <see cref="Load"/>. Every list that a
/// scene indexes by a selection number is checked at load to be long enough for it.
/// </summary>
public sealed class ContentPack
{
    internal ContentPack(
        string root,
        IReadOnlyList<Lesson> lessons,
        IReadOnlyList<StepInfo?> steps,
        Tradition nu,
        Tradition md,
        AdzanLesson adzan,
        DalilBook dalil,
        Texts texts,
        Pictures pictures,
        Sounds sounds,
        Tuning tuning)
    {
        Root = root;
        Lessons = lessons;
        Steps = steps;
        Nu = nu;
        Md = md;
        Adzan = adzan;
        Dalil = dalil;
        Texts = texts;
        Pictures = pictures;
        Sounds = sounds;
        Tuning = tuning;
    }

    /// <summary>The paths (relative to the pack, "audio/nu/bacaan_04.ogg") that handmade.txt lists: recorded or drawn by hand.</summary>
    public IReadOnlySet<string> Handmade { get; init; } = new HashSet<string>();

    /// <summary>
    /// Every recitation clip, relative to the pack and once each, in the order the generator makes them: each
    /// tradition's readings with their recited notes and then its intentions, the calls (each with its recited notes),
    /// what follows the call,
    /// the dalil pages.
    /// </summary>
    public IReadOnlyList<string> RecitationClips
    {
        get
        {
            var paths = new[] { Nu, Md }
                .SelectMany(t => t.Readings.Concat(t.Intentions).OfType<Reading>()
                    .SelectMany(r => new[] { r.Clip }.Concat(r.Notes.Where(n => n.IsRecited).Select(n => n.Clip!))))
                .Concat(Adzan.Calls.SelectMany(c => new[] { c.Clip }.Concat(c.Notes.Where(n => n.IsRecited).Select(n => n.Clip!))))
                .Concat(Adzan.AfterCall.Where(n => n.IsRecited).Select(n => n.Clip!))
                .Concat(Dalil.Pages.Select(p => p.Clip));
            return paths.Select(p => Path.GetRelativePath(Root, p).Replace('\\', '/')).Distinct().ToList();
        }
    }

    /// <summary>The pack's folder, absolute.</summary>
    public string Root { get; }

    /// <summary>The six lessons, indexed by lesson id 0..5.</summary>
    public IReadOnlyList<Lesson> Lessons { get; }

    /// <summary>Shared step table, indexed by step number; entry 0 is null.</summary>
    public IReadOnlyList<StepInfo?> Steps { get; }

    /// <summary>Length of every per-step list: one more than the highest step number.</summary>
    public int StepSlots => Steps.Count;

    public Tradition Nu { get; }
    public Tradition Md { get; }
    public AdzanLesson Adzan { get; }
    public DalilBook Dalil { get; }
    public Texts Texts { get; }
    public Pictures Pictures { get; }
    public Sounds Sounds { get; }
    public Tuning Tuning { get; }

    /// <summary>The longest step list's number of pages, over both traditions.</summary>
    public int MaxPages => new[] { Nu, Md }.SelectMany(t => t.Lists).Max(l => l.Pages.Count);

    /// <summary>Reads and checks the pack in <paramref name="contentDir"/>.</summary>
    /// <exception cref="ContentError">The pack is incomplete or malformed.</exception>
    public static ContentPack Load(string contentDir) => new PackReader(contentDir).Read();
}
