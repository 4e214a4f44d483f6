namespace AyoSholat.Platform;

/// <summary>
/// Work a backend does on a freshly built scene before it can show it (decoding its pictures), on a worker
/// thread for asynchronous loads. It reports its progress from 0 to 1.
/// </summary>
public interface IScenePreparer
{
    void Prepare(Node root, Action<float> progress);
}

/// <summary>The headless host has nothing to prepare.</summary>
public sealed class NoPreparation : IScenePreparer
{
    public void Prepare(Node root, Action<float> progress) => progress(1f);
}
