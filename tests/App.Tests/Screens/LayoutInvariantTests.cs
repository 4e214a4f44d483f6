using System.Numerics;
using System.Reflection;
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Screens;

/// <summary>
/// What every screen's layout keeps to, checked for every registered scene (a screen is checked as soon
/// as it is registered): node fields named after their nodes, buttons large enough for a child's finger,
/// panels and open popups on the canvas, and no two tappable buttons on top of each other.
/// </summary>
public class LayoutInvariantTests
{
    private const float MinButton = 96, Half = 0.5f;
    private static readonly Vector2 CanvasHalf = new(960, 540);

    public static TheoryData<string> Scenes => new(ScreenHarness.RegisteredScenes());

    /// <summary>The scene after its opening has played (or the moment before it hands over to the next scene).</summary>
    private static (ScreenHarness, Node) Settled(string scene)
    {
        var s = ScreenHarness.Start(scene, st =>
        {
            st.SetInt(SettingsKeys.IdMenu, 2);
            st.SetInt(SettingsKeys.IdSyariat, 1);
        });
        var root = s.Root;
        for (var frame = 0; frame < 10 * 60 && s.Root == root; frame++) s.Frames(1);
        return (s, root);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_node_field_names_its_node_and_list_entries_are_named_by_index(string scene)
    {
        var s = ScreenHarness.Start(scene);
        var accepted = new Dictionary<Node, HashSet<string>>();
        var problems = new List<string>();
        foreach (var c in ScreenHarness.ControllersOf(s.Root))
        {
            foreach (var f in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                var where = $"{c.GetType().Name}.{f.Name}";
                if (f.FieldType == typeof(Node))
                {
                    if (f.GetValue(c) is Node node) Accept(accepted, node, f.Name);
                    else problems.Add($"{where} is not set");
                }
                else if (f.GetValue(c) is List<Node> list)
                {
                    for (var i = 0; i < list.Count; i++) Accept(accepted, list[i], $"{f.Name}[{i}]");
                }
            }
        }
        foreach (var (node, names) in accepted)
        {
            // A node two controllers share is named after one of the fields that hold it.
            if (!names.Contains(node.Name)) problems.Add($"node '{node.Name}' is held by {string.Join(", ", names)}");
            if (!InTree(s.Root, node)) problems.Add($"node '{node.Name}' is not in the scene");
            // Scripts and tests reach a node by its name: it must be the one that name finds.
            else if (s.Root.Find(node.Name) != node) problems.Add($"'{node.Name}' finds another node of the same name first");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_is_at_least_96_units_each_way(string scene)
    {
        var (_, root) = Settled(scene);
        var small = All(root).Where(n => n.Button != null)
            .Select(n => (n.Name, Size: LaidOutSize(n)))
            .Where(b => b.Size.X < MinButton - Half || b.Size.Y < MinButton - Half)
            .Select(b => $"{b.Name} is {b.Size.X} × {b.Size.Y}").ToList();
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Panels_and_open_popups_lie_inside_the_canvas(string scene)
    {
        var (_, root) = Settled(scene);
        var outside = new List<string>();
        var popups = PopupPlaces().Where(p => root.Find(p.Panel) != null).ToList();
        foreach (var place in popups)
        {
            var panel = root.Find(place.Panel)!;
            var (y, scale) = (panel.Y, panel.Scale);
            panel.Y = place.OpenY;
            panel.Scale = Vector3.One;
            if (!Inside(panel.World)) outside.Add($"popup {place.Panel} open at Y {place.OpenY}: {panel.World.Min}..{panel.World.Max}");
            (panel.Y, panel.Scale) = (y, scale);
        }
        foreach (var panel in All(root).Where(n => n.Name.StartsWith("pnl_", StringComparison.Ordinal) && popups.All(p => p.Panel != n.Name)))
        {
            // A panel parked off the screen until it slides in is not on the canvas at all.
            if (!Shown(panel) || !Overlaps(panel.World)) continue;
            if (!Inside(panel.World)) outside.Add($"panel {panel.Name}: {panel.World.Min}..{panel.World.Max}");
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_two_tappable_buttons_overlap_once_the_opening_has_played(string scene)
    {
        var (_, root) = Settled(scene);
        var tappable = All(root).Where(n => n.Button is { Interactable: true, OnTap: not null } && n.Image is { CatchesTaps: true }
            && Shown(n) && Overlaps(n.World)).ToList();
        var overlaps = new List<string>();
        for (var i = 0; i < tappable.Count; i++)
            for (var j = i + 1; j < tappable.Count; j++)
            {
                var (a, b) = (tappable[i].World, tappable[j].World);
                var w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
                var h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                if (w > Half && h > Half) overlaps.Add($"{tappable[i].Name} and {tappable[j].Name} overlap by {w} × {h}");
            }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>Every popup place declared by a screen's layout.</summary>
    private static IEnumerable<PopupPlace> PopupPlaces() =>
        typeof(AyoSholatApp).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => f.FieldType == typeof(PopupPlace))
            .Select(f => (PopupPlace)f.GetValue(null)!);

    private static void Accept(Dictionary<Node, HashSet<string>> accepted, Node node, string name)
    {
        if (!accepted.TryGetValue(node, out var names)) accepted[node] = names = new HashSet<string>(StringComparer.Ordinal);
        names.Add(name);
    }

    private static bool InTree(Node root, Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    private static IEnumerable<Node> All(Node node)
    {
        yield return node;
        foreach (var child in node.Children)
            foreach (var n in All(child))
                yield return n;
    }

    /// <summary>The size a button is laid out at: scales of 0, which only hide a node until it pops in, left out.</summary>
    private static Vector2 LaidOutSize(Node node)
    {
        var size = node.RectSize;
        for (var n = node; n != null; n = n.Parent)
            if (n.Scale.X != 0 && n.Scale.Y != 0) size *= new Vector2(MathF.Abs(n.Scale.X), MathF.Abs(n.Scale.Y));
        return size;
    }

    private static bool Shown(Node n) => n.ActiveInHierarchy && n.World.Size is { X: not 0, Y: not 0 };

    private static bool Inside(WorldTransform w) =>
        w.Min.X >= -CanvasHalf.X - Half && w.Min.Y >= -CanvasHalf.Y - Half && w.Max.X <= CanvasHalf.X + Half && w.Max.Y <= CanvasHalf.Y + Half;

    private static bool Overlaps(WorldTransform w) =>
        w.Max.X > -CanvasHalf.X && w.Max.Y > -CanvasHalf.Y && w.Min.X < CanvasHalf.X && w.Min.Y < CanvasHalf.Y;
}
