namespace AyoSholat.App.Core;

/// <summary>Scene names. "Home_Scene" and "Materi_Scene" are fixed by the app's code; the others are set on the screens.</summary>
public static class SceneNames
{
    public const string Intro = "Tavenor_Scene";
    public const string Splash = "Splash_Scene";
    public const string Home = "Home_Scene";
    public const string Menu = "Menu_Scene";
    public const string Syariat = "Syariat_Scene";
    public const string Loading = "Loading_Scene";
    public const string Dalil = "Dalil_Scene";
    public const string Materi = "Materi_Scene";

    public static readonly string[] All = { Intro, Splash, Home, Menu, Syariat, Loading, Dalil, Materi };
}
