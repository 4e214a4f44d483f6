namespace AyoSholat.Platform;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> rises from 0 while the scene is prepared and reads
/// exactly 0.9 once it is ready while <see cref="AllowSceneActivation"/> holds it back; it reads 1 once the
/// scene has taken over.
/// </summary>
public sealed class SceneLoad
{
    private volatile float _preparedFraction;

    internal SceneLoad(string sceneName, object? requestedBy)
    {
        SceneName = sceneName;
        RequestedBy = requestedBy;
    }

    public string SceneName { get; }
    /// <summary>Whether the scene may take over as soon as it is ready.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    internal bool Dropped { get; set; }
    internal object? RequestedBy { get; }
    // Written by the worker that prepares the scene, read by the main thread.
    private volatile Node? _prepared;
    internal Node? Prepared { get => _prepared; set => _prepared = value; }
    internal Task? Work { get; set; }
    internal Exception? Failure { get; set; }

    /// <summary>0 to 0.9 while preparing, exactly 0.9 when ready, 1 when done.</summary>
    public float Progress => IsDone ? 1f : Prepared != null ? 0.9f : MathF.Min(_preparedFraction, 0.899f);

    internal void ReportPrepared(float fraction) => _preparedFraction = Math.Clamp(fraction, 0f, 1f) * 0.9f;
}
