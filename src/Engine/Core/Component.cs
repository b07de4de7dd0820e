namespace PipKitchen.Engine;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>. Lifecycle hooks are virtual and
/// called by the engine in the frame order written at the top of <see cref="GameEngine.Frame"/>.
/// </summary>
public abstract class Component
{
    [NonSerialized] internal GameObject? _owner;
    [NonSerialized] internal bool _awoken;
    [NonSerialized] internal bool _started;
    [NonSerialized] internal bool _startQueued;
    [NonSerialized] internal bool _enabledInvoked;
    [NonSerialized] internal bool _destroyed;
    [NonSerialized] internal int _routineCount;
    [NonSerialized] internal int _invokeCount;

    public GameObject GameObject => _owner ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public GameEngine Engine => GameObject.Engine;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive() => !_destroyed && _owner is not null && _owner.IsAlive();

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // Conveniences that game code uses all the time; they all go through this component's engine.
    public GameObject? Find(string name) => Engine.Find(name);
    public GameObject? FindWithTag(string tag) => Engine.FindWithTag(tag);
    public void Destroy(GameObject obj, float delay = 0f) => Engine.Destroy(obj, delay);
    public void Destroy(Component component) => Engine.Destroy(component);
    public GameObject Instantiate(GameObject original, Transform? parent = null) => Engine.Instantiate(original, parent);
    public GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Vector3 eulerAngles, Transform? parent = null)
        => Engine.Instantiate(original, position, eulerAngles, parent);
    public void DontDestroyOnLoad(GameObject obj) => Engine.Scenes.KeepAcrossLoads(obj);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The pointer pressed on this object's collider or catching graphic.</summary>
    protected internal virtual void OnPointerDown() { }
    /// <summary>Called every frame while the press that started on this object is held, moved or not.</summary>
    protected internal virtual void OnPointerDrag() { }
    /// <summary>The press that started on this object ended, wherever the pointer is now.</summary>
    protected internal virtual void OnPointerUp() { }
    /// <summary>The press that started on this object ended over this object.</summary>
    protected internal virtual void OnPointerUpAsButton() { }

    protected internal virtual void OnTriggerEnter(BoxCollider other) { }
    protected internal virtual void OnTriggerExit(BoxCollider other) { }

    /// <summary>Whether the component takes part in updates and pointer events (behaviours can be switched off).</summary>
    internal virtual bool IsEnabledSelf => true;

    public override string ToString() => (_owner?.Name ?? "?") + " (" + GetType().Name + ")";
}
