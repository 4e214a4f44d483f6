namespace AyoSholat.Platform;

/// <summary>A script line that cannot be carried out; the run ends with exit code 2.</summary>
public sealed class ScriptError : Exception
{
    public ScriptError(string file, int line, string problem) : base($"{file}:{line}: {problem}")
    {
        File = file;
        Line = line;
        Problem = problem;
    }

    public string File { get; }
    public int Line { get; }
    public string Problem { get; }
}
