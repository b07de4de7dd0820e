using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// Place, turn and size of an object, and its place in the hierarchy. Rotation is kept as Euler
/// angles in degrees; sprites are flat, so turning about x or y shows as a squash of that axis
/// (cos of the angle), which makes a 180° turn about y a mirror image.
/// </summary>
public class Transform : Component
{
    [NonSerialized] internal Transform? _parent;
    [NonSerialized] internal readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    [NonSerialized] private Affine2 _world = Affine2.Identity;
    [NonSerialized] private float _worldZ;
    [NonSerialized] private bool _dirty = true;

    /// <summary>Bumped whenever this transform or one above it changes; renderers and colliders use it to skip work.</summary>
    [NonSerialized] internal int Version;

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform Root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }

    public Vector3 LocalPosition { get => ReadLocalPosition(); set { if (IsFinite(value)) WriteLocalPosition(value); } }

    /// <summary>RectTransform keeps x and y as its anchored position, so it reads and writes them its own way.</summary>
    protected virtual Vector3 ReadLocalPosition() => _localPosition;
    protected virtual void WriteLocalPosition(Vector3 value) { _localPosition = value; MarkDirty(); }
    public Vector3 LocalEulerAngles { get => _localEuler; set { if (IsFinite(value)) { _localEuler = value; MarkDirty(); } } }
    public Vector3 LocalScale { get => _localScale; set { if (IsFinite(value)) { _localScale = value; MarkDirty(); } } }

    public Vector3 Position
    {
        get { EnsureWorld(); return new Vector3(_world.Tx, _world.Ty, _worldZ); }
        set
        {
            if (!IsFinite(value)) return;
            if (_parent is null) { LocalPosition = value; return; }
            var inv = _parent.WorldMatrix.Inverse();
            var p = inv.TransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(p.X, p.Y, value.Z - _parent.Position.Z);
        }
    }

    /// <summary>World Euler angles: the parents' angles added up (exact for turns about z).</summary>
    public Vector3 EulerAngles
    {
        get { var e = _localEuler; for (var p = _parent; p is not null; p = p._parent) e += p._localEuler; return e; }
        set { var parentE = _parent?.EulerAngles ?? Vector3.Zero; LocalEulerAngles = value - parentE; }
    }

    /// <summary>World scale as the product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale
    {
        get { var s = _localScale; for (var p = _parent; p is not null; p = p._parent) s *= p._localScale; return s; }
    }

    public Affine2 WorldMatrix { get { EnsureWorld(); return _world; } }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) { Engine.Log.Error("cannot parent " + Name + " under its own child " + parent!.Name); return; }
        Vector3 worldPos = default, worldEuler = default, lossy = default;
        if (worldPositionStays) { worldPos = Position; worldEuler = EulerAngles; lossy = LossyScale; }
        var wasRoot = _parent is null;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        GameObject.Engine.OnParentChanged(GameObject, wasRoot);
        MarkDirty();
        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(lossy.X, ps.X), Div(lossy.Y, ps.Y), Div(lossy.Z, ps.Z));
            EulerAngles = worldEuler;
            Position = worldPos;
        }
        GameObject.RefreshActiveInHierarchy();
    }

    public int GetSiblingIndex() => _parent is null ? GameObject.Engine.RootIndexOf(GameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { GameObject.Engine.SetRootIndex(GameObject, index); return; }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by exact name, or a path "a/b/c".</summary>
    public new Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children) if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other) { for (var t = this; t is not null; t = t._parent) if (t == other) return true; return false; }

    public Vector3 TransformPoint(Vector3 local) { var p = WorldMatrix.TransformPoint(new Vector2(local.X, local.Y)); return new Vector3(p.X, p.Y, Position.Z + local.Z); }
    public Vector3 InverseTransformPoint(Vector3 world) { var p = WorldMatrix.Inverse().TransformPoint(new Vector2(world.X, world.Y)); return new Vector3(p.X, p.Y, world.Z - Position.Z); }

    public void Translate(Vector3 delta) => Position += delta;
    public void Rotate(Vector3 eulerDelta) => LocalEulerAngles += eulerDelta;

    internal void MarkDirty()
    {
        if (_dirty) { Version++; return; }
        _dirty = true;
        Version++;
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>Local matrix from position, z turn and the x/y squash; RectTransform adds its anchoring.</summary>
    protected virtual Affine2 LocalMatrix()
    {
        var sx = _localScale.X * MathF.Cos(_localEuler.Y * Mathf.Deg2Rad);
        var sy = _localScale.Y * MathF.Cos(_localEuler.X * Mathf.Deg2Rad);
        var p = LocalOffset();
        return Affine2.TRS(p.X, p.Y, _localEuler.Z, sx, sy);
    }

    /// <summary>Where the local origin sits inside the parent; plain transforms use the local position.</summary>
    protected virtual Vector2 LocalOffset() => new(_localPosition.X, _localPosition.Y);

    private void EnsureWorld()
    {
        if (!_dirty) return;
        var local = LocalMatrix();
        if (_parent is null) { _world = local; _worldZ = _localPosition.Z; }
        else { _world = _parent.WorldMatrix.Multiply(local); _worldZ = _parent.Position.Z + _localPosition.Z; }
        _dirty = false;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
