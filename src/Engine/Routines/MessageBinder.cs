using System.Reflection;

namespace PipKitchen.Engine;

/// <summary>
/// Calls component operations by name. The binding of a type and a name is looked up once by reflection
/// and kept as a delegate, so later sends cost a dictionary look-up and a call.
/// </summary>
public sealed class MessageBinder
{
    private readonly GameEngine _engine;
    private readonly Dictionary<(Type, string), Action<Component>?> _plain = new();
    // Operation names are nearly always literals, so a look-up by string identity avoids hashing the text.
    private readonly Dictionary<string, Dictionary<Type, Action<Component>?>> _byIdentity = new(IdentityComparer.Instance);
    private const int MaxIdentityNames = 4096;
    private readonly Dictionary<(Type, string), Action<Component, object?>?> _withArgument = new();

    internal MessageBinder(GameEngine engine) { _engine = engine; }

    /// <summary>The parameterless public (or own) operation of that name, or null.</summary>
    public Action<Component>? Bind(Type type, string operation)
    {
        if (_byIdentity.TryGetValue(operation, out var byType) && byType.TryGetValue(type, out var fast)) return fast;
        var bound = BindByValue(type, operation);
        if (byType is null && _byIdentity.Count < MaxIdentityNames) _byIdentity[operation] = byType = new Dictionary<Type, Action<Component>?>();
        if (byType is not null) byType[type] = bound;
        return bound;
    }

    private Action<Component>? BindByValue(Type type, string operation)
    {
        var key = (type, operation);
        if (_plain.TryGetValue(key, out var call)) return call;
        var m = FindMethod(type, operation, 0);
        call = m is null ? null : (Action<Component>)typeof(MessageBinder).GetMethod(nameof(MakePlain), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, [m])!;
        _plain[key] = call;
        return call;
    }

    private Action<Component, object?>? BindWithArgument(Type type, string operation)
    {
        var key = (type, operation);
        if (_withArgument.TryGetValue(key, out var call)) return call;
        var m = FindMethod(type, operation, 1);
        call = m is null ? null : (c, arg) => m.Invoke(c, [arg]);
        _withArgument[key] = call;
        return call;
    }

    /// <summary>Runs the operation on every component of the object that has it. Returns how many ran.</summary>
    public int Send(GameObject target, string operation, object? argument, bool hasArgument)
    {
        if (target is null || !target.IsAlive())
        {
            _engine.Log.Info("message '" + operation + "' sent to a missing or destroyed object");
            return 0;
        }
        var ran = 0;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c._destroyed) continue;
            try
            {
                if (hasArgument)
                {
                    var withArg = BindWithArgument(c.GetType(), operation);
                    if (withArg is not null) { withArg(c, argument); ran++; continue; }
                }
                var call = Bind(c.GetType(), operation);
                if (call is null) continue;
                call(c);
                ran++;
            }
            catch (Exception ex)
            {
                _engine.Log.Exception("message " + operation + " on " + c, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
            }
        }
        if (ran == 0) _engine.Log.Info("message '" + operation + "' has no receiver on " + target.Name);
        return ran;
    }

    /// <summary>The bound call of each component of the object (null where it has none), into a reused array.</summary>
    internal Action<Component>?[]? BindAll(GameObject target, string operation, Action<Component>?[]? reuse)
    {
        if (!target.IsAlive()) return null;
        var comps = target.Components;
        var calls = reuse is not null && reuse.Length == comps.Count ? reuse : new Action<Component>?[comps.Count];
        for (var i = 0; i < comps.Count; i++) calls[i] = Bind(comps[i].GetType(), operation);
        return calls;
    }

    /// <summary>Runs calls bound earlier by <see cref="BindAll"/> for an object whose components have not changed.</summary>
    internal void Run(GameObject target, string operation, Action<Component>?[] calls)
    {
        if (!target.IsAlive()) { Send(target, operation, null, false); return; }
        var comps = target.Components;
        var ran = 0;
        for (var i = 0; i < calls.Length; i++)
        {
            var call = calls[i];
            if (call is null) continue;
            var c = comps[i];
            if (c._destroyed) continue;
            try { call(c); ran++; }
            catch (Exception ex) { _engine.Log.Exception("message " + operation + " on " + c, ex); }
        }
        if (ran == 0) _engine.Log.Info("message '" + operation + "' has no receiver on " + target.Name);
    }

    private static MethodInfo? FindMethod(Type type, string name, int parameters)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length == parameters && !m.IsGenericMethodDefinition) return m;
        }
        return null;
    }

    private static Action<Component> MakePlain<T>(MethodInfo m) where T : Component
    {
        if (m.ReturnType == typeof(void))
        {
            var d = m.CreateDelegate<Action<T>>();
            return c => d((T)c);
        }
        // An operation that returns a routine is started as one, as the designers expect.
        if (typeof(System.Collections.IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            var f = m.CreateDelegate<Func<T, System.Collections.IEnumerator>>();
            return c => { if (c is Behaviour b) b.StartRoutine(f((T)c)); };
        }
        return c => m.Invoke(c, null);
    }

    private sealed class IdentityComparer : IEqualityComparer<string>
    {
        public static readonly IdentityComparer Instance = new();
        public bool Equals(string? x, string? y) => ReferenceEquals(x, y);
        public int GetHashCode(string obj) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj);
    }
}
