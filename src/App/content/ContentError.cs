using AyoSholat.Platform;

namespace AyoSholat.App.Content;

/// <summary>
/// A fault in the content pack. Its message is the single line the executable prints
/// before it exits with code 2: "file: place: problem". Each part is shown safely: control
/// characters escaped and long names or values cut, since they come from the pack.
/// </summary>
public sealed class ContentError : Exception
{
    public ContentError(string file, string place, string problem)
        : base($"{ShownText.Of(file)}: {ShownText.Of(place)}: {ShownText.Of(problem, MaxProblem)}")
    {
        File = ShownText.Of(file);
        Place = ShownText.Of(place);
        Problem = ShownText.Of(problem, MaxProblem);
    }

    // A problem may quote a value from the pack after its own words.
    private const int MaxProblem = 2 * ShownText.DefaultMax;

    /// <summary>The pack file as the user sees it, e.g. "content/lessons/nu.json".</summary>
    public string File { get; }

    /// <summary>Where in the file: a JSON path such as "readings[4].latin", or "line 3, byte 7".</summary>
    public string Place { get; }

    public string Problem { get; }

    public override string ToString() => Message;
}
