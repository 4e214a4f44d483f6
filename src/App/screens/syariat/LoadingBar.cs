using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Syariat;

/// <summary>
/// The two loading-bar loaders that bring in the lesson viewer, shared by the tradition chooser and the
/// loading screen: each screen runs them on its own bar, target scene and load handle.
/// </summary>
public static class LoadingBar
{
    /// <summary>
    /// The loader a screen's <c>isFakeLoadingBar</c> picks, as the routine object the screen starts: the timed
    /// loader <paramref name="timed"/> or the real-progress one <paramref name="real"/>, each under its name.
    /// </summary>
    public static Routine Choose(bool isFakeLoadingBar, Func<IEnumerator<float>> timed, Func<IEnumerator<float>> real) =>
        isFakeLoadingBar
            ? new Routine("LoadLevelWithFakeProgress", timed())
            : new Routine("LoadLevelWithRealProgress", real());

    /// <summary>
    /// The real-progress loader: prepares <paramref name="scene"/> in the background with its activation held
    /// back, tests once a frame whether it is ready (progress exactly 0.9), then fills the bar, lets the load
    /// activate, requests the scene the ordinary way and ends a frame later. The bar does not move before.
    /// </summary>
    public static IEnumerator<float> RealProgress(SceneManager scenes, string scene, ImageRef bar, Action<SceneLoad> keepHandle)
    {
        var load = scenes.LoadAsync(scene);
        keepHandle(load);
        load.AllowSceneActivation = false;
        while (load.Progress != 0.9f) yield return 0;
        bar.FillAmount = 1;
        load.AllowSceneActivation = true;
        scenes.Load(scene);
        yield return 0;
    }

    /// <summary>
    /// The timed loader: after a second, adds <paramref name="increment"/> × the frame's duration to the bar
    /// every <paramref name="timing"/> seconds until it is full, then requests <paramref name="scene"/> every
    /// frame until it takes over. With an increment of zero or less the bar never fills.
    /// </summary>
    public static IEnumerator<float> FakeProgress(SceneManager scenes, FrameClock clock, string scene, ImageRef bar,
        float increment, float timing)
    {
        // The scene is sure to come once the bar is full: it is built meanwhile, not in the frame it takes over.
        scenes.BuildAhead(scene);
        yield return 1f;
        while (bar.FillAmount != 1f)
        {
            bar.FillAmount += increment * clock.DeltaTime;
            yield return timing;
        }
        while (bar.FillAmount == 1f)
        {
            scenes.Load(scene);
            yield return 0;
        }
    }
}
