using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// One running game: clock, objects, scenes, routines, tweens, input, triggers, audio, drawing and the
/// store. Nothing here is static; a test can run many engines side by side.
/// </summary>
public sealed partial class GameEngine
{
    private readonly List<GameObject> _roots = new(256);
    private readonly List<Component> _behaviours = new(1024);
    private readonly List<Component> _startQueue = new(64);
    private readonly List<Component> _startBatch = new(64);
    private readonly List<GameObject> _destroyQueue = new(32);
    private readonly List<Component> _componentDestroyQueue = new(8);
    private readonly List<(GameObject Obj, float Due)> _delayedDestroys = new();
    private readonly Stack<Transform> _walk = new(64);
    private readonly Cloner _cloner;
    private bool _behavioursDirty;

    public GameEngine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Log = Options.Log ?? new Log();
        Time = new GameTime();
        Random = new GameRandom(Options.Seed);
        Messages = new MessageBinder(this);
        Routines = new RoutineScheduler(this);
        Invoker = new Invoker(this);
        Scenes = new SceneLoader(this);
        _cloner = new Cloner(this);
        InitSubsystems();
    }

    public EngineOptions Options { get; }
    public Log Log { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public MessageBinder Messages { get; }
    public RoutineScheduler Routines { get; }
    public Invoker Invoker { get; }
    public SceneLoader Scenes { get; }

    /// <summary>Raised for every component attached to or removed from a live object, so subsystems can track theirs.</summary>
    internal event Action<Component>? ComponentAdded;
    internal event Action<Component>? ComponentRemoved;

    /// <summary>Root objects of the loaded scenes (kept ones included), in hierarchy order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    public int LiveObjectCount { get; private set; }

    // Each subsystem lives in its own partial file beside this one (Engine.Space.cs, Engine.Motion.cs,
    // Engine.Store.cs) and defines its steps as ordinary methods, so a step that is missing fails the build.
    private void InitSubsystems() { InitSpace(); InitMotion(); InitStore(); }

    /// <summary>True once the game asked to close (the exit panel's yes). The host decides what that means.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("the game asked to close");
    }

    /// <summary>Ends the run cleanly: saved keys are flushed.</summary>
    public void Shutdown() => ShutdownStore();

    // ---------------------------------------------------------------- the frame

    /// <summary>
    /// One frame, always in this order:
    /// time advance (delta clamped to 0.1 s) → outside answers due → pending Starts → pointer events → Update →
    /// routines and delayed calls → tweens → animators and particles → LateUpdate → trigger detection →
    /// draw → end-of-frame routines → destroys → pending scene load → saved-key flush.
    /// </summary>
    public void Frame(float rawDelta)
    {
        var t = PhaseTimes;
        t?.Begin();
        Time.Advance(rawDelta);
        StepIo();
        RunPendingStarts();
        t?.End(FramePhase.Starts);
        StepInput();
        t?.End(FramePhase.Input);
        RunUpdates(late: false);
        t?.End(FramePhase.Update);
        Routines.Step();
        Invoker.Step();
        t?.End(FramePhase.Routines);
        StepTweens();
        t?.End(FramePhase.Tweens);
        StepAnimation();
        t?.End(FramePhase.Animation);
        RunUpdates(late: true);
        t?.End(FramePhase.LateUpdate);
        StepTriggers();
        t?.End(FramePhase.Triggers);
        Draw();
        t?.End(FramePhase.Draw);
        Routines.StepEndOfFrame();
        t?.End(FramePhase.EndOfFrame);
        ApplyDestroys();
        t?.End(FramePhase.Destroys);
        Scenes.Step();
        t?.End(FramePhase.SceneLoad);
        FlushStore();
        t?.End(FramePhase.Store);
    }

    /// <summary>When set, each frame records how long its phases took (the benchmark run reads it).</summary>
    public FramePhaseTimes? PhaseTimes { get; set; }

    private void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startBatch)
            {
                c._startQueued = false;
                if (c._started || c._destroyed || !c.IsEnabledSelf || c._owner is not { ActiveInHierarchy: true }) continue;
                c._started = true;
                Call(c, LifecycleStep.Start);
            }
        }
        _startBatch.Clear();
    }

    private void RunUpdates(bool late)
    {
        if (_behavioursDirty) CompactBehaviours();
        var list = _behaviours;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c._started || c._destroyed || !c.IsEnabledSelf || c._owner is not { ActiveInHierarchy: true }) continue;
            try { if (late) c.LateUpdate(); else c.Update(); }
            catch (Exception ex) { Log.Exception((late ? "LateUpdate of " : "Update of ") + c, ex); }
        }
    }

    private void CompactBehaviours()
    {
        _behavioursDirty = false;
        _behaviours.RemoveAll(static c => c._destroyed);
    }

    // ---------------------------------------------------------------- objects

    /// <summary>A new object in the active scene (awake at once unless the scene is still being built).</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => Create(name, parent, rect: false);

    /// <summary>A new user-interface object with a <see cref="RectTransform"/>.</summary>
    public GameObject CreateUIObject(string name, Transform? parent = null) => Create(name, parent, rect: true);

    /// <summary>A template ("prefab"): an object tree that belongs to no scene and never wakes.</summary>
    public GameObject CreateTemplate(string name, bool rect = false) => new(this, name, rect, scene: null);

    /// <summary>A template child under a template parent.</summary>
    public GameObject CreateTemplateChild(string name, GameObject templateParent, bool rect = false)
    {
        var o = new GameObject(this, name, rect, scene: null);
        o.Transform._parent = templateParent.Transform;
        templateParent.Transform._children.Add(o.Transform);
        return o;
    }

    private GameObject Create(string name, Transform? parent, bool rect)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.ActiveScene;
        if (parent is not null && parent.GameObject.IsTemplate)
            return CreateTemplateChild(name, parent.GameObject, rect);
        var o = CreateDetached(name, rect, scene, asRoot: parent is null);
        if (parent is not null) AttachToParent(o, parent);
        o.RefreshActiveInHierarchy();
        return o;
    }

    /// <summary>A new object of the scene, either a root or about to be given a parent (then it is not listed as a root).</summary>
    internal GameObject CreateDetached(string name, bool rect, Scene? scene, bool asRoot)
    {
        var o = new GameObject(this, name, rect, scene);
        if (scene is null) return o;
        LiveObjectCount++;
        if (asRoot) _roots.Add(o);
        return o;
    }

    /// <summary>Hangs a new object (not a root) under its parent.</summary>
    internal static void AttachToParent(GameObject child, Transform parent)
    {
        child.Transform._parent = parent;
        parent._children.Add(child.Transform);
        child.Transform.MarkDirty();
    }

    internal void OnParentChanged(GameObject obj, bool wasRoot)
    {
        if (obj.IsTemplate) return;
        var isRoot = obj.Transform._parent is null;
        if (wasRoot && !isRoot) _roots.Remove(obj);
        else if (!wasRoot && isRoot) _roots.Add(obj);
        if (!isRoot && obj.Scene != obj.Transform._parent!.GameObject.Scene) SetSceneRecursive(obj, obj.Transform._parent.GameObject.Scene);
    }

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(GameObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal static void MoveToScene(GameObject root, Scene scene)
    {
        if (root.IsTemplate) return;
        SetSceneRecursive(root, scene);
    }

    private static void SetSceneRecursive(GameObject obj, Scene? scene)
    {
        obj.Scene = scene;
        foreach (var c in obj.Transform._children) SetSceneRecursive(c.GameObject, scene);
    }

    /// <summary>The first active object with exactly this name, in hierarchy order.</summary>
    public GameObject? Find(string name)
    {
        if (name is null) return null;
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var root = Find(name[..slash]);
            return root?.Transform.Find(name[(slash + 1)..])?.GameObject;
        }
        var search = new NameSearch(name);
        VisitActive(ref search);
        return search.Found;
    }

    public GameObject? FindWithTag(string tag)
    {
        var search = new TagSearch(tag, null);
        VisitActive(ref search);
        return search.Found;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var search = new TagSearch(tag, new List<GameObject>());
        VisitActive(ref search);
        return search.All!.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class
    {
        var search = new ComponentSearch<T>(null);
        VisitActive(ref search);
        return search.Found;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var search = new ComponentSearch<T>(new List<T>());
        VisitActive(ref search);
        return search.All!.ToArray();
    }

    /// <summary>Active live objects, depth first in hierarchy order.</summary>
    public IEnumerable<GameObject> EnumerateActive()
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (!r.ActiveInHierarchy) continue;
            foreach (var o in Walk(r)) yield return o;
        }
    }

    /// <summary>Every live object of the loaded scenes, active or not.</summary>
    public IEnumerable<GameObject> EnumerateAll()
    {
        for (var i = 0; i < _roots.Count; i++)
            foreach (var o in WalkAll(_roots[i])) yield return o;
    }

    private static IEnumerable<GameObject> Walk(GameObject o)
    {
        if (!o.ActiveInHierarchy || o.Destroyed) yield break;
        yield return o;
        var ch = o.Transform._children;
        for (var i = 0; i < ch.Count; i++)
            foreach (var d in Walk(ch[i].GameObject)) yield return d;
    }

    // Finds run from game code every frame, so they walk the tree with a struct visitor instead of
    // nested iterators (one iterator per visited object was all of the game's steady garbage).
    private interface IObjectVisitor
    {
        /// <summary>True to stop the walk.</summary>
        bool Visit(GameObject o);
    }

    /// <summary>Active live objects depth first in hierarchy order, the same order as <see cref="EnumerateActive"/>.</summary>
    private void VisitActive<TVisitor>(ref TVisitor visitor) where TVisitor : struct, IObjectVisitor
    {
        for (var i = 0; i < _roots.Count; i++)
            if (VisitActive(_roots[i], ref visitor)) return;
    }

    private static bool VisitActive<TVisitor>(GameObject o, ref TVisitor visitor) where TVisitor : struct, IObjectVisitor
    {
        if (!o.ActiveInHierarchy || o.Destroyed) return false;
        if (visitor.Visit(o)) return true;
        var ch = o.Transform._children;
        for (var i = 0; i < ch.Count; i++)
            if (VisitActive(ch[i].GameObject, ref visitor)) return true;
        return false;
    }

    private struct NameSearch(string name) : IObjectVisitor
    {
        public GameObject? Found;
        public bool Visit(GameObject o)
        {
            if (o.Name != name) return false;
            Found = o;
            return true;
        }
    }

    private struct TagSearch(string tag, List<GameObject>? all) : IObjectVisitor
    {
        public GameObject? Found;
        public readonly List<GameObject>? All => all;
        public bool Visit(GameObject o)
        {
            if (o.Tag != tag) return false;
            if (all is null) { Found = o; return true; }
            all.Add(o);
            return false;
        }
    }

    private struct ComponentSearch<T>(List<T>? all) : IObjectVisitor where T : class
    {
        public T? Found;
        public readonly List<T>? All => all;
        public bool Visit(GameObject o)
        {
            if (all is not null) { o.GetComponents(all); return false; }
            Found = o.GetComponent<T>();
            return Found is not null;
        }
    }

    private static IEnumerable<GameObject> WalkAll(GameObject o)
    {
        if (o.Destroyed) yield break;
        yield return o;
        var ch = o.Transform._children;
        for (var i = 0; i < ch.Count; i++)
            foreach (var d in WalkAll(ch[i].GameObject)) yield return d;
    }

    // ---------------------------------------------------------------- copies

    public GameObject Instantiate(GameObject original, Transform? parent = null)
        => InstantiateCore(original, parent, null, null);

    public GameObject Instantiate(GameObject original, Vector3 position, Vector3 eulerAngles, Transform? parent = null)
        => InstantiateCore(original, parent, position, eulerAngles);

    private GameObject InstantiateCore(GameObject original, Transform? parent, Vector3? position, Vector3? euler)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.Destroyed) throw new InvalidOperationException("cannot copy destroyed object " + original.Name);
        var scene = parent?.GameObject.Scene ?? Scenes.ActiveScene;
        var toAttach = _cloner.CloneComponents(original, parent, scene, out var copy);
        if (position is { } p) copy.Transform.Position = p;
        if (euler is { } e) copy.Transform.EulerAngles = e;
        foreach (var (owner, comp) in toAttach) owner.Attach(comp);
        copy.RefreshActiveInHierarchy();
        return copy;
    }

    // ---------------------------------------------------------------- lifecycle plumbing

    private enum LifecycleStep { Awake, OnEnable, Start, OnDisable, OnDestroy }

    private void Call(Component c, LifecycleStep step)
    {
        try
        {
            switch (step)
            {
                case LifecycleStep.Awake: c.Awake(); break;
                case LifecycleStep.OnEnable: c.OnEnable(); break;
                case LifecycleStep.Start: c.Start(); break;
                case LifecycleStep.OnDisable: c.OnDisable(); break;
                case LifecycleStep.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex) { Log.Exception(step + " of " + c, ex); }
    }

    internal void OnComponentAdded(Component c)
    {
        var o = c.GameObject;
        if (o.IsTemplate) return;
        if (c is not Transform) { _behaviours.Add(c); }
        ComponentAdded?.Invoke(c);
        if (o.ActiveInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        if (!c._awoken) { c._awoken = true; Call(c, LifecycleStep.Awake); }
        if (c._destroyed || c._owner is not { ActiveInHierarchy: true }) return;
        if (c.IsEnabledSelf && !c._enabledInvoked)
        {
            c._enabledInvoked = true;
            Call(c, LifecycleStep.OnEnable);
            QueueStart(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (c._enabledInvoked)
        {
            c._enabledInvoked = false;
            Call(c, LifecycleStep.OnDisable);
        }
    }

    private void QueueStart(Component c)
    {
        if (c._started || c._startQueued) return;
        c._startQueued = true;
        _startQueue.Add(c);
    }

    internal void OnActiveInHierarchyChanged(GameObject o, bool active)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c._destroyed) continue;
            if (active) Activate(c); else Deactivate(c);
        }
        if (!active) Routines.StopAllOn(o);
        ActiveChanged?.Invoke(o, active);
    }

    /// <summary>For subsystems that react to objects switching on and off (triggers leave, sounds stop).</summary>
    internal event Action<GameObject, bool>? ActiveChanged;

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b._owner!.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b); else Deactivate(b);
        EnabledChanged?.Invoke(b);
    }

    internal event Action<Behaviour>? EnabledChanged;

    internal void WakeScene(Scene scene)
    {
        scene.IsAwake = true;
        var snapshot = _roots.ToArray();
        foreach (var r in snapshot)
            if (r.Scene == scene) r.RefreshActiveInHierarchy();
    }

    // ---------------------------------------------------------------- destruction

    /// <summary>Destroys the object and its children at the end of the frame (or after a delay in seconds).</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null) { Log.Info("Destroy was given no object"); return; }
        if (obj.Destroyed || obj.DestroyQueued) return;
        if (obj.IsTemplate) { obj.Destroyed = true; return; }
        if (float.IsFinite(delay) && delay > 0) { _delayedDestroys.Add((obj, Time.Time + delay)); return; }
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component._destroyed) return;
        if (component is Transform) { Destroy(component.GameObject); return; }
        _componentDestroyQueue.Add(component);
    }

    private void ApplyDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (o, due) = _delayedDestroys[i];
            if (o.Destroyed) { _delayedDestroys.RemoveAt(i); continue; }
            if (Time.Time >= due) { _delayedDestroys.RemoveAt(i); Destroy(o); }
        }
        var guard = 0;
        while ((_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0) && guard++ < 64)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var comps = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in comps) DestroyComponentNow(c);
            }
            if (_destroyQueue.Count > 0)
            {
                var objs = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var o in objs) DestroyNow(o);
            }
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c._destroyed || c._owner is null) return;
        Deactivate(c);
        if (c is Behaviour b) { Routines.StopAll(b); Invoker.Cancel(b, null); }
        if (c._awoken) Call(c, LifecycleStep.OnDestroy);
        c._destroyed = true;
        c._owner.Detach(c);
        _behavioursDirty = true;
        ComponentRemoved?.Invoke(c);
    }

    /// <summary>Destroys now: OnDisable, then OnDestroy, children included. Used by scene unloads.</summary>
    internal void DestroyNow(GameObject o)
    {
        if (o.Destroyed) return;
        if (o.ActiveInHierarchy)
        {
            o.SetActive(false); // runs OnDisable over the whole tree and stops routines
        }
        DestroyTree(o);
        var parent = o.Transform._parent;
        if (parent is not null) parent._children.Remove(o.Transform);
        else _roots.Remove(o);
        o.Transform._parent = null;
    }

    private void DestroyTree(GameObject o)
    {
        foreach (var child in o.Transform._children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in o.Components)
        {
            if (c._destroyed) continue;
            if (c is Behaviour b) { Routines.StopAll(b); Invoker.Cancel(b, null); }
            if (c._awoken) Call(c, LifecycleStep.OnDestroy);
            c._destroyed = true;
            ComponentRemoved?.Invoke(c);
        }
        o.Destroyed = true;
        if (o.Scene is not null) LiveObjectCount--;
        _behavioursDirty = true;
        ObjectDestroyed?.Invoke(o);
    }

    /// <summary>For subsystems holding per-object state (tweens die with their target).</summary>
    internal event Action<GameObject>? ObjectDestroyed;

    internal void UnloadSceneObjects(Scene scene)
    {
        foreach (var r in _roots.ToArray())
            if (r.Scene == scene) DestroyNow(r);
        // Objects created during building of a scene that never woke, and any stragglers.
        _destroyQueue.RemoveAll(static o => o.Destroyed);
        _delayedDestroys.RemoveAll(static d => d.Obj.Destroyed);
        _startQueue.RemoveAll(static c => c._destroyed);
        CompactBehaviours();
    }
}
