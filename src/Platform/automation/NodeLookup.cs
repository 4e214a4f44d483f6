namespace AyoSholat.Platform;

/// <summary>Finding nodes of the running app by name, the way scripts and dumps name them.</summary>
public static class NodeLookup
{
    /// <summary>Every root the app shows: the scene, then the kept-alive objects.</summary>
    public static IEnumerable<Node> Roots(AppHost host)
    {
        if (host.Scenes.ActiveRoot is { } root) yield return root;
        foreach (var keep in host.Scenes.PersistentRoots) yield return keep;
        if (host.Overlay is { } overlay) yield return overlay;
    }

    public static Node? FindActive(AppHost host, string name)
    {
        foreach (var root in Roots(host))
            if (Find(root, name, activeOnly: true) is { } n) return n;
        return null;
    }

    private static Node? Find(Node node, string name, bool activeOnly)
    {
        if (activeOnly && !node.ActiveSelf) return null;
        if (node.Name == name) return node;
        foreach (var child in node.Children)
            if (Find(child, name, activeOnly) is { } n) return n;
        return null;
    }
}
