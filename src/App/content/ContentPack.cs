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
