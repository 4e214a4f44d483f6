namespace AyoSholat.App.Content;

/// <summary>
/// The scene of every screen, as the tuning file names it: the one authority for scene names. Home and the
/// lesson viewer bear the two names the code itself loads and tests; the others may be renamed.
/// </summary>
public sealed record SceneNames(string Intro, string Splash, string Karakter, string Home, string Menu, string Syariat, string Loading, string Dalil, string Materi,
    string Latihan)
{
    /// <summary>The home screen's scene, which the lesson menu's Back loads by this name.</summary>
    public const string FixedHome = "Home_Scene";
    /// <summary>The lesson viewer's scene, in which the sound service lowers the music.</summary>
    public const string FixedMateri = "Materi_Scene";

    /// <summary>Each screen's key in the tuning file with its scene name, in the order of the app's flow.</summary>
    public IEnumerable<(string Screen, string Name)> ByScreen() =>
    [
        ("intro", Intro), ("splash", Splash), ("karakter", Karakter), ("home", Home), ("menu", Menu),
        ("syariat", Syariat), ("loading", Loading), ("dalil", Dalil), ("materi", Materi), ("latihan", Latihan),
    ];
}

/// <summary>The tween duration and the wait after an animation of one screen.</summary>
public sealed record ScreenTiming(float DurasiAnimasi, float SwitchAnimasi);

/// <summary>Which loader a screen uses: the timed one (IsFakeLoadingBar) or the real-progress one.</summary>
/// <param name="FakeIncrement">Fill added per second of frame time at each step of the timed loader.</param>
/// <param name="FakeTiming">Seconds between two steps of the timed loader.</param>
/// <param name="StartFill">The bar's fill before loading starts.</param>
public sealed record LoaderTuning(bool IsFakeLoadingBar, float FakeIncrement, float FakeTiming, float StartFill);

/// <summary>The app's title for sharing and the store addresses.</summary>
public sealed record StoreTuning(
    string ShareTitle,
    string LinkGameAndroid,
    string LinkGameIos,
    string UrlRateAndroid,
    string UrlRateIos,
    string UrlMoreAndroid,
    string UrlMoreIos);

/// <summary>
/// Values a school or distributor may change without recompiling (content/tuning.json).
/// Durations and waits are seconds.
/// </summary>
/// <param name="MenuSceneTarget">The scene the lesson menu loads after a lesson is chosen:
/// the tradition chooser or the loading screen.</param>
public sealed record Tuning(
    SceneNames Scenes,
    float IntroSwitchTime,
    float SplashSwitchTime,
    ScreenTiming Home,
    ScreenTiming Menu,
    ScreenTiming Syariat,
    ScreenTiming Dalil,
    ScreenTiming Materi,
    string MenuSceneTarget,
    LoaderTuning SyariatLoader,
    LoaderTuning LoadingLoader,
    StoreTuning Store);
