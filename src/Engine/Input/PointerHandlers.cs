using System.Reflection;

namespace PipKitchen.Engine;

/// <summary>Knows, per component type, whether it overrides any pointer hook (looked up once per type).</summary>
internal sealed class PointerHandlers
{
    private static readonly string[] HookNames =
    [
        nameof(Component.OnPointerDown), nameof(Component.OnPointerDrag), nameof(Component.OnPointerUp), nameof(Component.OnPointerUpAsButton),
    ];

    private readonly Dictionary<Type, bool> _byType = new();

    public bool Handles(Component c)
    {
        var type = c.GetType();
        if (_byType.TryGetValue(type, out var handles)) return handles;
        handles = false;
        foreach (var name in HookNames)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (m is not null && m.DeclaringType != typeof(Component)) { handles = true; break; }
        }
        _byType[type] = handles;
        return handles;
    }

    /// <summary>Whether one of the object's own live components handles the pointer.</summary>
    public bool HandlesOwn(GameObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c._destroyed && c.IsEnabledSelf && Handles(c)) return true;
        }
        return false;
    }

    /// <summary>The hit object itself or the nearest object above it with a live pointer handler; null if none.</summary>
    public GameObject? HandlerFor(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c._destroyed && c.IsEnabledSelf && Handles(c)) return t.GameObject;
            }
        }
        return null;
    }
}
