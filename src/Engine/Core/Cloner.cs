using System.Collections;
using System.Reflection;

namespace PipKitchen.Engine;

/// <summary>
/// Copies object trees. Every component is made fresh (its field initialisers run) and then gets the
/// original's designer fields: public and [SerializeField] ones for game components, every field not
/// marked [NonSerialized] for the engine's own. References into the copied tree are re-pointed to the
/// copies; references outside it stay; arrays and lists are new.
/// </summary>
internal sealed class Cloner
{
    private readonly GameEngine _engine;
    private readonly Dictionary<Type, FieldInfo[]> _fieldsByType = new();
    private readonly Dictionary<Type, Action<Component, Component, Cloner>> _copiers = new();
    private readonly Dictionary<Type, Func<Component>> _factories = new();
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _pairs = new();

    public Cloner(GameEngine engine) { _engine = engine; }

    private GameObject CopyTree(GameObject src, Transform? parent, Scene? scene)
    {
        var dst = _engine.CreateDetached(src.Name, src.Transform is RectTransform, scene, asRoot: parent is null);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        _map[src] = dst;
        _map[src.Transform] = dst.Transform;
        _pairs.Add((src.Transform, dst.Transform));
        foreach (var c in src.Components)
        {
            if (c is Transform || c._destroyed) continue;
            var nc = FactoryOf(c.GetType())();
            _map[c] = nc;
            _pairs.Add((c, nc));
        }
        // Components are attached (and possibly woken) by the engine once the whole tree has its fields.
        dst.SetActiveSilently(src.ActiveSelf);
        if (parent is not null) GameEngine.AttachToParent(dst, parent);
        foreach (var child in src.Transform._children) CopyTree(child.GameObject, dst.Transform, scene);
        return dst;
    }

    public List<(GameObject, Component)> CloneComponents(GameObject original, Transform? parent, Scene? scene, out GameObject copy)
    {
        _map.Clear();
        _pairs.Clear();
        copy = CopyTree(original, parent, scene);
        var attach = new List<(GameObject, Component)>(_pairs.Count);
        foreach (var (from, to) in _pairs)
            if (to is not Transform) attach.Add(((GameObject)_map[from.GameObject], to));
        foreach (var (from, to) in _pairs) CopyFields(from, to);
        _map.Clear();
        _pairs.Clear();
        return attach;
    }

    private void CopyFields(Component from, Component to)
    {
        CopierOf(from.GetType())(from, to, this);
        if (to is Transform tt) tt.MarkDirty();
    }

    /// <summary>
    /// A compiled copier per component type: value fields are assigned directly (no boxing), reference
    /// fields that may point into the tree go through <see cref="Repoint"/>.
    /// </summary>
    private Action<Component, Component, Cloner> CopierOf(Type type)
    {
        if (_copiers.TryGetValue(type, out var copier)) return copier;
        var from = System.Linq.Expressions.Expression.Parameter(typeof(Component), "from");
        var to = System.Linq.Expressions.Expression.Parameter(typeof(Component), "to");
        var cloner = System.Linq.Expressions.Expression.Parameter(typeof(Cloner), "cloner");
        var typedFrom = System.Linq.Expressions.Expression.Variable(type, "f");
        var typedTo = System.Linq.Expressions.Expression.Variable(type, "t");
        var body = new List<System.Linq.Expressions.Expression>
        {
            System.Linq.Expressions.Expression.Assign(typedFrom, System.Linq.Expressions.Expression.Convert(from, type)),
            System.Linq.Expressions.Expression.Assign(typedTo, System.Linq.Expressions.Expression.Convert(to, type)),
        };
        var repoint = typeof(Cloner).GetMethod(nameof(Repoint), BindingFlags.Instance | BindingFlags.NonPublic)!;
        foreach (var f in FieldsOf(type))
        {
            System.Linq.Expressions.Expression value = System.Linq.Expressions.Expression.Field(typedFrom, f);
            if (NeedsRepoint(f.FieldType))
                value = System.Linq.Expressions.Expression.Convert(
                    System.Linq.Expressions.Expression.Call(cloner, repoint,
                        System.Linq.Expressions.Expression.Convert(value, typeof(object))),
                    f.FieldType);
            body.Add(System.Linq.Expressions.Expression.Assign(System.Linq.Expressions.Expression.Field(typedTo, f), value));
        }
        var block = System.Linq.Expressions.Expression.Block(new[] { typedFrom, typedTo }, body);
        copier = System.Linq.Expressions.Expression.Lambda<Action<Component, Component, Cloner>>(block, from, to, cloner).Compile();
        _copiers[type] = copier;
        return copier;
    }

    /// <summary>A compiled constructor call per component type (field initialisers run, as with new).</summary>
    private Func<Component> FactoryOf(Type type)
    {
        if (_factories.TryGetValue(type, out var make)) return make;
        make = System.Linq.Expressions.Expression.Lambda<Func<Component>>(
            System.Linq.Expressions.Expression.Convert(System.Linq.Expressions.Expression.New(type), typeof(Component))).Compile();
        _factories[type] = make;
        return make;
    }

    private static bool NeedsRepoint(Type t)
    {
        if (t.IsValueType || t == typeof(string) || t == typeof(Sprite) || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t.IsSealed && !t.IsArray && !t.IsGenericType && !typeof(GameObject).IsAssignableFrom(t)
            && !typeof(Component).IsAssignableFrom(t) && !t.IsDefined(typeof(SerializableAttribute), false)) return false;
        return true;
    }

    private object? Repoint(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Component:
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array arr when !NeedsRepoint(arr.GetType().GetElementType()!):
                return arr.Clone();
            case Array arr:
                {
                    var et = arr.GetType().GetElementType()!;
                    var copy = Array.CreateInstance(et, arr.Length);
                    for (var i = 0; i < arr.Length; i++) copy.SetValue(Repoint(arr.GetValue(i)), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) copy.Add(Repoint(item));
                    return copy;
                }
        }
        var t = value.GetType();
        if (t.IsValueType) return value;
        // Plain data classes marked serializable are copied deeply, as the designer sees them as values.
        if (t.IsDefined(typeof(SerializableAttribute), false) && !t.IsSubclassOf(typeof(Delegate)) && t.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(t)!;
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false)) f.SetValue(copy, Repoint(f.GetValue(value)));
            return copy;
        }
        return value;
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (_fieldsByType.TryGetValue(type, out var fields)) return fields;
        var list = new List<FieldInfo>();
        var engineAssembly = typeof(Component).Assembly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Read-only fields (the engine's own lists) keep what the constructor made.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                var ours = t.Assembly == engineAssembly;
                if (ours || f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false)) list.Add(f);
            }
        }
        fields = list.ToArray();
        _fieldsByType[type] = fields;
        return fields;
    }
}

/// <summary>Marks a non-public field as a designer value that copies keep.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
