using AyoSholat.App.Content;
using AyoSholat.App.Core;
using SceneNames = AyoSholat.App.Core.SceneNames;
using AyoSholat.App.Scenes;
using AyoSholat.App.Scenes.Materi;
using AyoSholat.Platform;

namespace AyoSholat.App;

/// <summary>The app as the host runs it: its scenes, by name, and the sound service that outlives them.</summary>
public sealed class AyoSholatApp : IAppModule
{
    private AppHost? _host;

    /// <summary>Reads the content pack in <paramref name="contentDir"/>; a bad pack throws <see cref="ContentError"/>.</summary>
    public AyoSholatApp(string contentDir) : this(ContentPack.Load(contentDir)) { }

    public AyoSholatApp(ContentPack content) => Content = content;

    public ContentPack Content { get; }
    public string ContentDir => Content.Root;
    public string FirstScene => SceneNames.Intro;

    public void Register(AppHost host)
    {
        _host = host;
        var scenes = host.Scenes;
        scenes.Register(SceneNames.Intro, () => PlaceholderScene.Build(SceneNames.Intro, "Ayo Sholat",
            "Belajar sholat dan adzan bersama.", SceneNames.Splash, SoundServiceNode.Build(host.Audio), writesFirstRun: true));
        scenes.Register(SceneNames.Splash, () => PlaceholderScene.Build(SceneNames.Splash, "Ayo Sholat", "Layar pembuka.", SceneNames.Home));
        scenes.Register(SceneNames.Home, () => StandInScenes.Home(Content));
        scenes.Register(SceneNames.Menu, () => StandInScenes.Menu(Content));
        scenes.Register(SceneNames.Syariat, () => StandInScenes.Syariat(Content));
        scenes.Register(SceneNames.Loading, () => PlaceholderScene.Build(SceneNames.Loading, "Memuat…", "Sebentar ya.", SceneNames.Materi));
        scenes.Register(SceneNames.Dalil, () => DalilStandIn.Build(Content));
        scenes.Register(SceneNames.Materi, () => MateriScene.Build(Content, host.Text));
    }

    public Node? BuildKeptAliveObjects() => _host == null ? null : SoundServiceNode.Build(_host.Audio);
}
