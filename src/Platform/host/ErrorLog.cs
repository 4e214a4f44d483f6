namespace AyoSholat.Platform;

/// <summary>
/// Errors of the platform: a failure inside an operation, a routine step or a callback stops that piece of
/// work where it is, is reported once on standard error, and the app goes on. The dump lists them.
/// </summary>
public sealed class ErrorLog
{
    // Errors wait here for the next dump; a run without dumps keeps only the latest.
    private readonly RecentRing<string> _sinceDump = new(256);
    private readonly TextWriter _out;

    public ErrorLog(TextWriter? output = null) => _out = output ?? Console.Error;

    public int Count { get; private set; }

    public void Report(string where, Exception e)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        var line = $"error in {where}: {inner.GetType().Name}: {ShownText.Of(inner.Message, ShownText.MessageMax)}";
        Count++;
        _sinceDump.Add(line);
        _out.WriteLine(line);
    }

    /// <summary>Runs <paramref name="work"/>; a failure is reported and swallowed. Returns whether it completed.</summary>
    public bool Guard(Action work, string where) => Guard(static w => w(), work, where);

    /// <summary>
    /// The same for work on <paramref name="state"/>. Given a static lambda it makes no delegate per call,
    /// where a method of an object handed to <see cref="Guard(Action, string)"/> makes one each time.
    /// </summary>
    public bool Guard<T>(Action<T> work, T state, string where)
    {
        try
        {
            work(state);
            return true;
        }
        catch (Exception e)
        {
            Report(where, e);
            return false;
        }
    }

    /// <summary>The errors reported since the last call, oldest first.</summary>
    public IReadOnlyList<string> TakeSinceLastDump() => _sinceDump.TakeAll();
}
