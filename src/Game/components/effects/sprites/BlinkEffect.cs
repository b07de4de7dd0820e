using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A sprite that twinkles: off and on again after random waits of up to a second each, until stopped.</summary>
public sealed class BlinkEffect : Behaviour
{
    /// <summary>The last wait, in seconds.</summary>
    public float time;

    private RoutineHandle _blinking;

    // Calm motion: no flashing; the sprite simply stays lit.
    protected override void OnEnable()
    {
        if (Engine.CalmMotion) { if (GetComponent<SpriteRenderer>() is { } r) r.Color = Color.White; return; }
        _blinking = StartRoutine(Blink());
    }

    public void StopBlinking()
    {
        StopRoutine(_blinking);
        if (GetComponent<SpriteRenderer>() is { } r) r.Color = Color.White;
    }

    // Random lengths would fill the shared cache of waits, so the waits count frames here.
    private IEnumerator Blink()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r is null) { Engine.Log.Error("BlinkEffect on " + Name + ": no sprite renderer"); yield break; }
        while (true)
        {
            r.Color = Color.White.WithAlpha(0f);
            var until = NextWaitEnd();
            while (Engine.Time.Time < until) yield return null;
            r.Color = Color.White;
            until = NextWaitEnd();
            while (Engine.Time.Time < until) yield return null;
        }
    }

    private float NextWaitEnd()
    {
        time = Engine.Random.Range(0f, 1f);
        return Engine.Time.Time + time;
    }
}
