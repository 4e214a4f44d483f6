using AyoSholat.Platform;

namespace AyoSholat;

/// <summary>
/// `--monkey-log FILE`: every event as it is played. Only a new or regular file is opened (a pipe would hold
/// the run until a reader came, a device such as /dev/full takes nothing); a write that fails later (a full
/// disk) ends the log, not the run, and is said in one line once the run's figures are out.
/// </summary>
internal sealed class MonkeyLog : TextWriter
{
    private readonly string _path;
    private StreamWriter? _file;
    private string? _failure;

    internal MonkeyLog(string path, StreamWriter file)
    {
        _path = path;
        _file = file;
    }

    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

    /// <summary>The log, or none without --monkey-log; a file that cannot be opened is said in one line.</summary>
    public static bool TryOpen(string? path, TextWriter errors, out MonkeyLog? log)
    {
        log = null;
        if (path == null) return true;
        try
        {
            if (!FileKinds.IsNewOrRegular(path))
            {
                errors.WriteLine($"--monkey-log: {ShownText.Of(path)} is not a regular file");
                return false;
            }
            log = new MonkeyLog(path, new StreamWriter(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"--monkey-log: {ShownText.Of(path)} cannot be written ({ShownText.Of(e.Message, ShownText.MessageMax)})");
            return false;
        }
    }

    // Static lambdas with the value passed along: a write per event allocates no closure.
    public override void Write(char value) => Guard(static (f, v) => f.Write(v), value);
    public override void Write(string? value) => Guard(static (f, v) => f.Write(v), value);
    public override void WriteLine(string? value) => Guard(static (f, v) => f.WriteLine(v), value);
    public override void Flush() => Guard(static (f, _) => f.Flush(), 0);

    /// <summary>Writes what is left and says, in one line, whether the log could not be written whole: true when it could not.</summary>
    public bool Problem(TextWriter errors)
    {
        Flush();
        if (_failure == null) return false;
        errors.WriteLine($"--monkey-log: {ShownText.Of(_path)} could not be written whole ({_failure}); the log stops there");
        return true;
    }

    private void Guard<T>(Action<StreamWriter, T> write, T value)
    {
        if (_file == null) return;
        try
        {
            write(_file, value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failure = ShownText.Of(e.Message, ShownText.MessageMax);
            Close(_file);
            _file = null;
        }
    }

    private static void Close(StreamWriter file)
    {
        // What is still in its buffer cannot be written either; it is let go.
        try { file.Dispose(); } catch (IOException) { }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _file != null)
        {
            Flush();
            if (_file != null) Close(_file);
            _file = null;
        }
        base.Dispose(disposing);
    }
}
