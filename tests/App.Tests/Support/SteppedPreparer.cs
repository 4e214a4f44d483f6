using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Support;

/// <summary>
/// A scene preparation on a worker that advances only when the test says so, reporting each step's share of
/// the work: a load that progresses over several frames, as a real one does in the window.
/// </summary>
internal sealed class SteppedPreparer : IScenePreparer, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly float[] _fractions;
    private readonly SemaphoreSlim _go = new(0);
    private readonly SemaphoreSlim _reported = new(0);

    /// <param name="fractions">What each step reports, rising to 1 at the last.</param>
    public SteppedPreparer(params float[] fractions) => _fractions = fractions;

    public void Prepare(Node root, Action<float> progress)
    {
        foreach (var fraction in _fractions)
        {
            if (!_go.Wait(Patience)) throw new TimeoutException("the test never let the preparation go on");
            progress(fraction);
            _reported.Release();
        }
    }

    /// <summary>Lets the worker take one step and waits until it has reported it.</summary>
    public void Step()
    {
        _go.Release();
        if (!_reported.Wait(Patience)) throw new TimeoutException("the preparation did not report its step");
    }

    public void Dispose()
    {
        _go.Dispose();
        _reported.Dispose();
    }
}
