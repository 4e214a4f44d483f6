namespace AyoSholat.Platform;

/// <summary>Starting an app module in a host, from its first scene or from a named one.</summary>
public static class AppRun
{
    public static void Start(AppHost host, IAppModule app, string? startScene)
    {
        app.Register(host);
        if (startScene == null || startScene == app.FirstScene)
        {
            host.Start(app.FirstScene);
            return;
        }
        if (!host.Scenes.IsRegistered(startScene))
            throw new ArgumentException($"no scene named '{startScene}' (scenes: {string.Join(", ", host.Scenes.RegisteredNames.Order())})");
        if (app.BuildKeptAliveObjects() is { } kept) host.Scenes.Bootstrap(kept);
        host.Start(startScene);
    }
}
