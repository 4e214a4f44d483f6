namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Gets a frame's pictures onto the GPU before the frame is drawn. The survey of the frame tells which
/// pictures it draws (made now if they are not ready: never drawn blank) and which it will soon need: live
/// pictures waiting to be shown and the pages a paged strip can bring in next, made by the background
/// workers meanwhile. Pictures finished in the background go up within a few milliseconds a frame.
/// Main thread only.
/// </summary>
public sealed class FramePictures
{
    /// <summary>Time a frame may spend uploading pictures made in the background.</summary>
    public const double UploadBudgetMilliseconds = 4.0;

    private readonly SceneDrawer _drawer;
    private readonly TextureCache _textures;
    private readonly List<SpriteRef> _drawn = new(256);
    private readonly List<SpriteRef> _waiting = new(256);

    public FramePictures(SceneDrawer drawer, TextureCache textures)
    {
        _drawer = drawer;
        _textures = textures;
    }

    /// <summary>
    /// Makes ready what this frame draws, queues what it will soon need, and uploads some of what the
    /// background has finished. Returns the frame's signature (see <see cref="SceneDrawer.Survey"/>).
    /// </summary>
    public ulong Prepare(AppHost host, CanvasViewport viewport)
    {
        var signature = _drawer.Survey(host, viewport, _drawn, _waiting);
        _textures.MakeNow(_drawn);
        for (var i = 0; i < _waiting.Count; i++) _textures.Prefetch(_waiting[i]);
        UploadFinished();
        return signature;
    }

    /// <summary>Starts making the pictures of a new scene's first frame off the main thread; the task ends when all are made.</summary>
    public Task MakeFirstFrameAhead(AppHost host, CanvasViewport viewport)
    {
        _drawer.Survey(host, viewport, _drawn);
        return _textures.MakeAhead(_drawn);
    }

    /// <summary>Whether every picture of the frame surveyed last is on the GPU.</summary>
    public bool AllOnGpu()
    {
        for (var i = 0; i < _drawn.Count; i++)
            if (!_textures.IsOnGpu(_drawn[i].Key)) return false;
        return true;
    }

    /// <summary>Uploads pictures finished in the background within the frame's budget.</summary>
    public void UploadFinished() => _textures.UploadFinished(UploadBudgetMilliseconds);
}
