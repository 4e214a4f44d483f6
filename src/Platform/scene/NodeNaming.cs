namespace AyoSholat.Platform;

/// <summary>
/// Gives every tappable node that has no name of its own the label of the operation it is bound to
/// ("Klik_Menu(3)"); where several share one label, the second and later get "#2", "#3".
/// </summary>
public static class NodeNaming
{
    public static void NameTappables(Node root)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        Walk(root, seen);
    }

    private static void Walk(Node node, Dictionary<string, int> seen)
    {
        if (string.IsNullOrEmpty(node.Name) && node.Button?.OnTap is { } binding)
        {
            var count = seen.TryGetValue(binding.Label, out var n) ? n + 1 : 1;
            seen[binding.Label] = count;
            node.Name = count == 1 ? binding.Label : $"{binding.Label}#{count}";
        }
        foreach (var child in node.Children) Walk(child, seen);
    }
}
