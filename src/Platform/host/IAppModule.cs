namespace AyoSholat.Platform;

/// <summary>An app as the host sees it: its scenes, its first scene, and the objects that outlive scenes.</summary>
public interface IAppModule
{
    /// <summary>The scene the app starts in.</summary>
    string FirstScene { get; }

    /// <summary>Registers every scene by name.</summary>
    void Register(AppHost host);

    /// <summary>
    /// The objects the first scene keeps alive across loads (the sound service), for a run that starts in
    /// another scene. They are created, then kept; null when there are none.
    /// </summary>
    Node? BuildKeptAliveObjects();
}
