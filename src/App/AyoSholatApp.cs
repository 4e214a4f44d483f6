using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Scenes.Dalil;
using AyoSholat.App.Scenes.Home;
using AyoSholat.App.Scenes.Intro;
using AyoSholat.App.Scenes.Karakter;
using AyoSholat.App.Scenes.Latihan;
using AyoSholat.App.Scenes.Loading;
using AyoSholat.App.Scenes.Materi;
using AyoSholat.App.Scenes.Menu;
using AyoSholat.App.Scenes.Syariat;
using AyoSholat.Platform;

namespace AyoSholat.App;

/// <summary>The app as the host runs it: its scenes, by the tuning file's names, and the sound service that outlives them.</summary>
public sealed class AyoSholatApp : IAppModule
{
    private AppHost? _host;

    /// <summary>Reads the content pack in <paramref name="contentDir"/>; a bad pack throws <see cref="ContentError"/>.</summary>
    public AyoSholatApp(string contentDir) : this(ContentPack.Load(contentDir)) { }

    public AyoSholatApp(ContentPack content) => Content = content;

    public ContentPack Content { get; }
    public string ContentDir => Content.Root;
    public string FirstScene => Content.Tuning.Scenes.Intro;

    public void Register(AppHost host)
    {
        _host = host;
        SettingsKeys.LimitReads(host.Settings);
        host.ShareSheet = new ShareSheet(Content);
        foreach (var (name, build) in Scenes(host)) host.Scenes.Register(name, build);
    }

    /// <summary>
    /// Every scene of the app under its name from the tuning file, each built from the pack when it loads; home,
    /// the menu and the viewer with the child chosen then, so that only that child's pictures are prepared.
    /// </summary>
    public IReadOnlyList<(string Name, Func<Node> Build)> Scenes(AppHost host)
    {
        var names = Content.Tuning.Scenes;
        return
        [
            (names.Intro, () => TavenorScene.Build(Content, SoundServiceNode.Build(host.Audio))),
            (names.Splash, () => SplashScene.Build(Content)),
            (names.Karakter, () => KarakterScene.Build(Content)),
            (names.Home, () => HomeScene.Build(Content, AnakSetting.Read(host.Settings))),
            (names.Menu, () => MenuScene.Build(Content, AnakSetting.Read(host.Settings))),
            (names.Syariat, () => SyariatScene.Build(Content)),
            (names.Loading, () => LoadingScene.Build(Content)),
            (names.Dalil, () => DalilScene.Build(Content)),
            (names.Materi, () => MateriScene.Build(Content, host.Text, AnakSetting.Read(host.Settings))),
            (names.Latihan, () => LatihanScene.Build(Content, AnakSetting.Read(host.Settings))),
        ];
    }

    public Node? BuildKeptAliveObjects() => _host == null ? null : SoundServiceNode.Build(_host.Audio);
}
