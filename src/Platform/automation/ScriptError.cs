namespace AyoSholat.Platform;

/// <summary>A script line that cannot be carried out; the run ends with exit code 2.</summary>
public sealed class ScriptError : Exception
{
    // The problem may quote a word of the script: it is shown escaped and cut, like any outside text.
    public ScriptError(string file, int line, string problem) : base($"{ShownText.Of(file)}:{line}: {ShownText.Of(problem, 2 * ShownText.DefaultMax)}")
    {
        File = file;
        Line = line;
        Problem = problem;
    }

    public string File { get; }
    public int Line { get; }
    public string Problem { get; }
}
