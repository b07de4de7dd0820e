using System.Collections;
using System.Reflection;
using System.Reflection.Emit;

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
    /// fields that may point into the tree go through <see cref="Repoint"/>. Emitted as IL straight away:
    /// an expression tree would load and run the expression compiler (an assembly, its code and its type
    /// data) for a dozen instructions.
    /// </summary>
    private Action<Component, Component, Cloner> CopierOf(Type type)
    {
        if (_copiers.TryGetValue(type, out var copier)) return copier;
        // The first parameter is only there to be bound: a delegate closed over it is called without the
        // argument shuffling that an open static delegate costs on every call.
        var method = new DynamicMethod("Copy_" + type.Name, typeof(void), [typeof(object), typeof(Component), typeof(Component), typeof(Cloner)],
            typeof(Cloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var typedFrom = il.DeclareLocal(type);
        var typedTo = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, typedFrom);
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, typedTo);
        foreach (var f in FieldsOf(type))
        {
            var repoint = NeedsRepoint(f.FieldType);
            il.Emit(OpCodes.Ldloc, typedTo);
            if (repoint) il.Emit(OpCodes.Ldarg_3);
            il.Emit(OpCodes.Ldloc, typedFrom);
            il.Emit(OpCodes.Ldfld, f);
            if (repoint)
            {
                il.Emit(OpCodes.Call, RepointMethod);
                il.Emit(OpCodes.Castclass, f.FieldType);
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        copier = (Action<Component, Component, Cloner>)method.CreateDelegate(typeof(Action<Component, Component, Cloner>), null);
        _copiers[type] = copier;
        return copier;
    }

    private static readonly MethodInfo RepointMethod = typeof(Cloner).GetMethod(nameof(Repoint), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>A compiled constructor call per component type (field initialisers run, as with new).</summary>
    private Func<Component> FactoryOf(Type type)
    {
        if (_factories.TryGetValue(type, out var make)) return make;
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException(type.Name + " cannot be copied: it has no constructor without parameters");
        var method = new DynamicMethod("New_" + type.Name, typeof(Component), [typeof(object)], typeof(Cloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        make = (Func<Component>)method.CreateDelegate(typeof(Func<Component>), null);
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
