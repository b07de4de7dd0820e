/*
 * Keeps a scene object's components and its two activity flags, and tells the engine when either
 * changes. Component searches scan one list in order of adding, skip components marked destroyed,
 * and use the transform links to reach children or parents. The object's own flag is set directly,
 * while the effective flag is a cached result of own flag, parent, scene and destruction.
 * RefreshActiveInHierarchy is what recomputes it, so a change to any of those inputs needs that
 * call afterwards. Messages without an argument reuse bound calls until the component list
 * changes.
 */
namespace PipKitchen.Engine;

/// <summary>A thing in a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(GameEngine engine, string name, bool rect, Scene? scene)
    {
        Engine = engine;
        Name = name ?? "";
        Scene = scene;
        Transform = rect ? new RectTransform() : new Transform();
        Transform._owner = this;
        // Added straight to the list, so the transform sits at index 0 and OnComponentAdded is not
        // raised for it.
        _components.Add(Transform);
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }
    public bool IsTemplate => Scene is null;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    internal bool Destroyed { get; set; }
    internal bool DestroyQueued { get; set; }
    internal IReadOnlyList<Component> Components => _components;

    /// <summary>Alive until its destruction is applied at the end of the frame.</summary>
    public bool IsAlive() => !Destroyed;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the flag without waking anything; used while copying a tree.</summary>
    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public void SetActive(bool value)
    {
        if (Destroyed || _activeSelf == value) return;
        _activeSelf = value;
        // Under an inactive parent only the own flag changes: the effective flag stays false and
        // no callback runs.
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // A type that is not a Component fails at the cast with InvalidCastException.
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException("cannot create " + type.Name));
        Attach(c);
        return c;
    }

    /// <summary>
    /// Owner and list entry are set before the engine is told, so OnComponentAdded sees a component
    /// that searches can already find.
    /// </summary>
    internal void Attach(Component c)
    {
        if (Destroyed) throw new InvalidOperationException("cannot add a component to destroyed object " + Name);
        c._owner = this;
        _components.Add(c);
        _componentsVersion++;
        Engine.OnComponentAdded(c);
    }

    /// <summary>
    /// The version step makes the next SendMessage bind again instead of using calls bound for the
    /// old list.
    /// </summary>
    internal void Detach(Component c) { _components.Remove(c); _componentsVersion++; }

    public T? GetComponent<T>() where T : class
    {
        // The first match in list order wins, and T may be an interface as well as a component
        // class.
        foreach (var c in _components) if (c is T t && !c._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components) if (type.IsInstanceOfType(c) && !c._destroyed) return c;
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets GetComponentsInChildren gather
    /// a whole tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components) if (c is T t && !c._destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class { var l = new List<T>(); GetComponents(l); return l.ToArray(); }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch. Templates are exempt because,
        // having no scene, their effective flag is computed as false.
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform._children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return;
        GetComponents(results);
        foreach (var child in Transform._children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>(); GetComponentsInChildren(l, includeInactive); return l.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores the active flags on the way up.
        for (var t = Transform; t is not null; t = t._parent) { var c = t.GameObject.GetComponent<T>(); if (c is not null) return c; }
        return null;
    }

    /// <summary>Runs every component operation named <paramref name="operation"/> on this object.</summary>
    public void SendMessage(string operation)
    {
        // The last name sent to this object is remembered with its bound calls, so a repeated message
        // (the common case: a button sending the same operation) skips the look-ups.
        if (!ReferenceEquals(operation, _lastMessage) || _lastMessageVersion != _componentsVersion || _lastMessageCalls is null)
        {
            _lastMessageCalls = Engine.Messages.BindAll(this, operation, _lastMessageCalls);
            _lastMessage = operation;
            _lastMessageVersion = _componentsVersion;
        }
        if (_lastMessageCalls is { } calls) Engine.Messages.Run(this, operation, calls);
        else Engine.Messages.Send(this, operation, null, false); // destroyed: Send says so in the log
    }

    private string? _lastMessage;
    private int _lastMessageVersion = -1;
    private Action<Component>?[]? _lastMessageCalls;
    private int _componentsVersion;

    public void SendMessage(string operation, object? argument) => Engine.Messages.Send(this, operation, argument, true);
    public void BroadcastMessage(string operation)
    {
        SendMessage(operation);
        // The copy lets a handler add or remove children during the loop; a child added meanwhile
        // is not reached.
        foreach (var child in Transform._children.ToArray()) child.GameObject.BroadcastMessage(operation);
    }

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = Transform._parent is null || Transform._parent.GameObject._activeInHierarchy;
        // A root counts as having an active parent. For example, an object switched on below an
        // inactive parent gives true && false, so false.
        var now = _activeSelf && parentActive && !Destroyed && Scene is { IsAwake: true };
        // Children take only this flag from their parent, so an unchanged value ends the walk
        // here.
        if (now == _activeInHierarchy) return;
        // Stored before the callback, so code run by it, and the children refreshed afterwards,
        // read the new value.
        _activeInHierarchy = now;
        Engine.OnActiveInHierarchyChanged(this, now);
        // Callbacks may add or remove children; walk by index and re-check the bound each step.
        var children = Transform._children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}
