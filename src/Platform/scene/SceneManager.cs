namespace AyoSholat.Platform;

/// <summary>
/// Scenes registered by name and built in code. A load by name takes effect at the end of the frame; the
/// first load to take effect wins and every other request from the scene it ended is dropped. Objects kept
/// alive survive loads; destroyed objects go at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);
    private readonly List<Node> _persistent = new();
    private readonly List<Node> _toDestroy = new();
    private readonly List<SceneLoad> _asyncLoads = new();
    private readonly List<Controller> _sceneControllers = new();
    private readonly List<Controller> _updateOrder = new();
    private readonly Dictionary<string, Task<Node>> _builtAhead = new(StringComparer.Ordinal);
    private readonly AppHost _host;
    private string? _pendingName;
    private Node? _scene;

    internal SceneManager(AppHost host) => _host = host;

    /// <summary>Worker threads prepare asynchronous loads; false makes them ready at the end of the frame they were asked in.</summary>
    public bool PrepareOnWorkers { get; set; }
    public IScenePreparer Preparer { get; set; } = new NoPreparation();

    /// <summary>Name of the loaded scene ("" before the first).</summary>
    public string ActiveSceneName { get; private set; } = "";
    public Node? ActiveRoot => _scene;
    public IReadOnlyList<Node> PersistentRoots => _persistent;
    public IEnumerable<string> RegisteredNames => _builders.Keys;

    public void Register(string name, Func<Node> build) => _builders[name] = build;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Ordinary load by name: the scene takes over at the end of this frame, or, when it is being built ahead, of the frame its tree is ready in.</summary>
    public void Load(string name)
    {
        Require(name);
        _pendingName ??= name;
    }

    /// <summary>Asynchronous load: the scene is prepared in the background and takes over once ready and allowed.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var build = Require(name);
        var load = new SceneLoad(name, _scene);
        _asyncLoads.Add(load);
        if (PrepareOnWorkers)
        {
            load.Work = Task.Run(() =>
            {
                try
                {
                    var root = build();
                    Preparer.Prepare(root, load.ReportPrepared);
                    load.Prepared = root;
                }
                catch (Exception e)
                {
                    load.Failure = e;
                }
            });
        }
        return load;
    }

    /// <summary>
    /// Builds a scene on a worker, with its first frame's pictures, for an ordinary load sure to come soon (a
    /// loading bar that fills first): that load then takes the tree built ahead instead of building it in
    /// its own frame. Scenes are built without side effects, so a tree whose load never comes is simply
    /// dropped when another scene takes over. Without workers (headless) nothing is built ahead.
    /// </summary>
    public void BuildAhead(string name)
    {
        var build = Require(name);
        if (!PrepareOnWorkers || _builtAhead.ContainsKey(name)) return;
        _builtAhead[name] = Task.Run(() =>
        {
            var root = build();
            Preparer.Prepare(root, static _ => { });
            return root;
        });
    }

    /// <summary>Makes a node survive scene loads (it leaves its scene's tree).</summary>
    public void KeepAlive(Node node)
    {
        if (node.KeepAlive) return;
        node.Detach();
        node.KeepAlive = true;
        _persistent.Add(node);
        // Kept alive after its scene started: its controllers leave the scene's list, or they would be
        // stepped twice a frame and ended by the next load.
        var kept = new List<Controller>();
        Collect(node, kept);
        foreach (var c in kept) _sceneControllers.Remove(c);
    }

    /// <summary>Destroys a node, with its controllers, at the end of the frame.</summary>
    public void Destroy(Node node)
    {
        if (!_toDestroy.Contains(node)) _toDestroy.Add(node);
    }

    /// <summary>
    /// Creates objects outside any scene (the ones a first scene would keep alive): their controllers are
    /// created and started; what does not keep itself alive is dropped.
    /// </summary>
    public void Bootstrap(Node holder)
    {
        var controllers = new List<Controller>();
        Collect(holder, controllers);
        foreach (var c in controllers)
        {
            c.Attach(_host);
            _host.Errors.Guard(c.Awake, $"{c.GetType().Name} creation");
        }
        foreach (var c in controllers)
            if (!c.Ended) _host.Errors.Guard(c.Start, $"{c.GetType().Name} start-up");
        foreach (var c in controllers)
            if (!c.Node.KeepAlive) c.Ended = true;
        DestroyQueued();
    }

    /// <summary>Builds and activates the first scene at once.</summary>
    public void Start(string name)
    {
        Activate(name, Require(name)());
        DestroyQueued();
    }

    /// <summary>Controllers to step this frame: the kept-alive ones first, then the scene's, in tree order.</summary>
    internal List<Controller> ControllersInOrder()
    {
        _updateOrder.Clear();
        foreach (var root in _persistent) Collect(root, _updateOrder);
        foreach (var c in _sceneControllers)
            if (!c.Ended) _updateOrder.Add(c);
        return _updateOrder;
    }

    /// <summary>Step 5 of the frame: queued destruction, then the first load that is ready takes effect.</summary>
    internal void EndOfFrame()
    {
        DestroyQueued();
        string? name = null;
        Node? prepared = null;
        if (_pendingName != null)
        {
            name = _pendingName;
            // The same scene asked for both ways (a loader that lets its held-back load go and loads it by name
            // too): the one already prepared takes over, instead of building it again.
            foreach (var load in _asyncLoads)
            {
                if (load.Dropped || load.SceneName != name || load.Prepared == null || !load.AllowSceneActivation) continue;
                prepared = load.Prepared;
                load.IsDone = true;
                break;
            }
        }
        else
        {
            foreach (var load in _asyncLoads)
            {
                if (load.Dropped) continue;
                if (!PrepareOnWorkers && load.Prepared == null && load.Failure == null)
                {
                    try
                    {
                        var root = _builders[load.SceneName]();
                        Preparer.Prepare(root, load.ReportPrepared);
                        load.Prepared = root;
                    }
                    catch (Exception e)
                    {
                        load.Failure = e;
                    }
                }
                if (load.Failure != null)
                {
                    _host.Errors.Report($"loading scene {load.SceneName}", load.Failure);
                    load.Dropped = true;
                    continue;
                }
                if (load.Prepared != null && load.AllowSceneActivation)
                {
                    name = load.SceneName;
                    prepared = load.Prepared;
                    load.IsDone = true;
                    break;
                }
            }
        }
        if (name == null) return;
        // A tree still being built ahead is not waited for: the old scene goes on (the last frame stays on
        // screen and the window answers) and the load takes effect at the end of the frame it is ready in.
        if (prepared == null && _builtAhead.TryGetValue(name, out var building) && !building.IsCompleted) return;
        try
        {
            prepared ??= TakeBuiltAhead(name) ?? _builders[name]();
        }
        catch (Exception e)
        {
            _pendingName = null;
            _host.Errors.Report($"building scene {name}", e);
            return;
        }
        Activate(name, prepared);
        DestroyQueued();
    }

    private void Activate(string name, Node root)
    {
        // The old scene ends: its controllers, routines, tweens and every load it asked for.
        foreach (var c in _sceneControllers) c.Ended = true;
        _sceneControllers.Clear();
        _host.Routines.EndScene();
        _host.Tweens.KillAll();
        foreach (var load in _asyncLoads)
            if (!load.IsDone) load.Dropped = true;
        _asyncLoads.Clear();
        _builtAhead.Clear();
        _pendingName = null;

        _scene = root;
        ActiveSceneName = name;
        NodeNaming.NameTappables(root);
        Collect(root, _sceneControllers);
        var fresh = _sceneControllers.ToArray();
        foreach (var c in fresh)
        {
            c.Attach(_host);
            _host.Errors.Guard(c.Awake, $"{c.GetType().Name} creation");
        }
        foreach (var c in fresh)
            if (!c.Ended) _host.Errors.Guard(c.Start, $"{c.GetType().Name} start-up");
        // Kept-alive controllers that came with this scene are stepped as persistent ones from now on.
        _sceneControllers.RemoveAll(static c => c.Node.KeepAlive || c.Ended);
    }

    // The tree built ahead for this load, its worker done. One that failed is built again here, so that its
    // error is reported like any build's.
    private Node? TakeBuiltAhead(string name)
    {
        if (!_builtAhead.Remove(name, out var ahead)) return null;
        try
        {
            return ahead.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private void DestroyQueued()
    {
        if (_toDestroy.Count == 0) return;
        foreach (var node in _toDestroy)
        {
            var gone = new List<Controller>();
            Collect(node, gone);
            foreach (var c in gone)
            {
                c.Ended = true;
                _host.Routines.StopAll(c);
            }
            node.Detach();
            node.Destroyed = true;
            _persistent.Remove(node);
        }
        _toDestroy.Clear();
    }

    private Func<Node> Require(string name) =>
        _builders.TryGetValue(name, out var build) ? build : throw new InvalidOperationException($"no scene named '{name}'");

    private static void Collect(Node node, List<Controller> into)
    {
        foreach (var c in node.Controllers)
        {
            c.Node = node;
            if (!c.Ended) into.Add(c);
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }
}
