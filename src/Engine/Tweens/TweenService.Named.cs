/*
 * Starts tweens from a bag of named arguments. A verb checks its target and keys with Named,
 * usually reads a vector and axis mask with AxesFrom, and creates its slot deferred with duration
 * 0; Configure then fills in the timing, ease, loop and completion. Deferring is essential:
 * without it that placeholder 0 would put the object at its end value before the real time was
 * read. A verb that cannot start returns a dead handle, which Configure passes through untouched.
 */
using System.Numerics;

namespace PipKitchen.Engine;

// The named-argument form. Missing axes keep their current values; "time" defaults to 1 s; "speed" replaces "time".
// A named completion ("oncomplete") runs at the end of every pass, so a looping tween reports each leg.
public sealed partial class TweenService
{
    /// <summary>
    /// Used only by Named to report unknown keys. An argument read anywhere in the named verbs must
    /// be listed here too, or it works but is logged as ignored.
    /// </summary>
    private static readonly string[] KnownKeys =
    [
        "x", "y", "z", "position", "scale", "rotation", "amount", "time", "delay", "easetype", "looptype", "islocal",
        "oncomplete", "oncompletetarget", "speed", "from", "to", "onupdate", "alpha", "shortest", "height", "jumps",
    ];

    /// <summary>
    /// A Vector2 "position" moves x and y only; see AxesFrom.
    /// </summary>
    public TweenHandle MoveTo(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "MoveTo")) return default;
        args.TryBool("islocal", out var local);
        var (to, axes) = AxesFrom(args, "position", "MoveTo");
        var h = Start(local ? TweenKind.MoveLocal : TweenKind.Move, target, to, axes, 0f, deferred: true);
        return Configure(h, target, args, "MoveTo");
    }

    /// <summary>
    /// Relative, so the offset is added to the position found when the delay ends, not at the call.
    /// With "x" = 2 an object then at x = 5 goes to 7, and y and z are not written.
    /// </summary>
    public TweenHandle MoveBy(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "MoveBy")) return default;
        args.TryBool("islocal", out var local);
        var (by, axes) = AxesFrom(args, "amount", "MoveBy");
        var h = Start(local ? TweenKind.MoveLocal : TweenKind.Move, target, by, axes, 0f, relative: true, deferred: true);
        return Configure(h, target, args, "MoveBy");
    }

    /// <summary>
    /// Naming only "x" stretches that one axis; a uniform scale needs the whole vector.
    /// </summary>
    public TweenHandle ScaleTo(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "ScaleTo")) return default;
        var (to, axes) = AxesFrom(args, "scale", "ScaleTo");
        return Configure(Start(TweenKind.Scale, target, to, axes, 0f, deferred: true), target, args, "ScaleTo");
    }

    /// <summary>Multiplies the scale by "amount" (or "x", "y", "z").</summary>
    public TweenHandle ScaleBy(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "ScaleBy")) return default;
        var (by, axes) = AxesFrom(args, "amount", "ScaleBy");
        // Resolve multiplies only the named axes, so an axis left out keeps its scale instead of
        // being multiplied by 0.
        return Configure(Start(TweenKind.Scale, target, by, axes, 0f, relative: true, deferred: true), target, args, "ScaleBy");
    }

    /// <summary>Turns to "rotation" (or "x", "y", "z") in degrees, literally (several turns allowed) unless "shortest" is true.</summary>
    public TweenHandle RotateTo(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "RotateTo")) return default;
        args.TryBool("islocal", out var local);
        args.TryBool("shortest", out var shortest);
        var (to, axes) = AxesFrom(args, "rotation", "RotateTo");
        // The typed verbs default to Shortest, so the mode is passed explicitly. From 350 to 10,
        // the literal way turns back 340 degrees and the shortest goes on by 20.
        var h = Start(local ? TweenKind.RotateLocal : TweenKind.Rotate, target, to, axes, 0f,
            mode: shortest ? RotateMode.Shortest : RotateMode.Beyond360, deferred: true);
        return Configure(h, target, args, "RotateTo");
    }

    /// <summary>Turns by "amount" (or "x", "y", "z") in degrees.</summary>
    public TweenHandle RotateBy(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "RotateBy")) return default;
        var (by, axes) = AxesFrom(args, "amount", "RotateBy");
        // Relative turns skip the RotateMode choice in Resolve, so an amount of 450 is a turn and
        // a quarter.
        return Configure(Start(TweenKind.RotateLocal, target, by, axes, 0f, relative: true, deferred: true), target, args, "RotateBy");
    }

    public TweenHandle PunchScale(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "PunchScale")) return default;
        var (by, axes) = AxesFrom(args, "amount", "PunchScale");
        var h = Start(TweenKind.Scale, target, by, axes, 0f, punch: true, deferred: true);
        // Configure overwrites the ease that Create chose for a punch, so Punch has to be given
        // again as the default. With another "easetype" the scale follows that curve towards its
        // start plus the amount.
        return Configure(h, target, args, "PunchScale", defaultEase: Ease.Punch);
    }

    public TweenHandle ShakePosition(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "ShakePosition")) return default;
        // The named axes are dropped and the mask is rebuilt from the non-zero amounts: (0.1, 0.2,
        // 0) gives 1 + 2 = 3.
        var (by, _) = AxesFrom(args, "amount", "ShakePosition");
        var h = Start(TweenKind.ShakeLocal, target, by, AxesOf(by), 0f, deferred: true);
        // A dead handle has no slot to seed. The tween is deferred, so the seed is in place before
        // the first offset is drawn.
        if (h.IsActive) Slot(h.Index).ShakeSeed = _engine.NextNoiseSeed();
        return Configure(h, target, args, "ShakePosition", defaultEase: Ease.Linear);
    }

    /// <summary>A number from "from" to "to", handed to "onupdate" (an Action&lt;float&gt;); belongs to <paramref name="owner"/>.</summary>
    public TweenHandle ValueTo(GameObject owner, TweenArgs args)
    {
        if (!Named(owner, args, "ValueTo")) return default;
        // The type is checked here because Apply later reinterprets the stored object without a
        // check.
        if (args["onupdate"] is not Action<float> onUpdate)
        {
            _engine.Log.Error("ValueTo on " + owner.Name + ": \"onupdate\" must be an Action<float>; nothing tweened");
            return default;
        }
        args.TryFloat("from", out var from);
        // Without "to" the number stays at "from", and the callback receives that same value
        // throughout.
        if (!args.TryFloat("to", out var to)) to = from;
        return Configure(StartValue(from, to, 0f, onUpdate, owner, deferred: true), owner, args, "ValueTo");
    }

    // ---------------------------------------------------------------- shared

    private bool Named(GameObject target, TweenArgs args, string verb)
    {
        if (args is null) { _engine.Log.Error(verb + " was given no arguments"); return false; }
        // Must come before the loop, which reads the target's name. A null target is logged, a
        // destroyed one is passed over quietly.
        if (!CheckTarget(target, verb)) return false;
        // An unknown key, compared without regard to case, is only reported; the tween still
        // starts.
        foreach (var key in args.Keys)
            if (Array.FindIndex(KnownKeys, k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) < 0)
                _engine.Log.Info(verb + " on " + target.Name + ": unknown argument \"" + key + "\" ignored");
        return true;
    }

    /// <summary>The target vector and the axes it names: a whole vector under <paramref name="vectorKey"/>, or "x", "y", "z".</summary>
    private (Vector3, byte) AxesFrom(TweenArgs args, string vectorKey, string verb)
    {
        // A whole vector wins, and "x", "y" and "z" are then not read. A Vector2 names x and y
        // only (3), so z keeps its value.
        if (args.TryVector(vectorKey, out var v)) return (v, args[vectorKey] is Vector2 ? (byte)3 : XYZ);
        if (args.Has(vectorKey)) _engine.Log.Error(verb + ": \"" + vectorKey + "\" is not a vector; ignored");
        // Each number found sets its bit, so "x" with "z" gives 1 + 4 = 5. With none the mask
        // stays 0: the tween changes nothing but still runs its time and its completion.
        byte axes = 0;
        if (args.TryFloat("x", out var x)) { v.X = x; axes |= 1; }
        if (args.TryFloat("y", out var y)) { v.Y = y; axes |= 2; }
        if (args.TryFloat("z", out var z)) { v.Z = z; axes |= 4; }
        return (v, axes);
    }

    /// <summary>Applies the timing, easing, looping and completion arguments to a freshly started tween.</summary>
    private TweenHandle Configure(TweenHandle h, GameObject target, TweenArgs args, string verb, Ease defaultEase = Ease.OutQuad)
    {
        if (!h.IsActive) return h;
        ref var s = ref Slot(h.Index);
        ref var c = ref Links(h.Index);

        var duration = 1f;
        // Once "speed" is present "time" is not read, so an unusable speed leaves the 1 s default.
        if (args.TryFloat("speed", out var speed))
        {
            // The speed sits in Duration until Begin, which knows the distance, turns it into
            // seconds.
            if (float.IsFinite(speed) && speed > 0f) { duration = speed; c.SpeedBased = true; }
            else Bad(verb, "speed", speed);
        }
        else if (args.TryFloat("time", out var time)) duration = SafeDuration(verb, time);
        s.Duration = duration;

        if (args.TryFloat("delay", out var delay))
        {
            // Written straight to the slot, which is still waiting because the verbs start
            // deferred. An unusable delay leaves it unchanged.
            if (float.IsFinite(delay) && delay >= 0f) s.Delay = delay;
            else Bad(verb, "delay", delay);
        }

        s.Ease = defaultEase;
        switch (args["easetype"])
        {
            case null: break;
            case Ease e: s.Ease = e; break;
            case string name when EaseNames.TryParseEase(name, out var parsed): s.Ease = parsed; break;
            // Also reached by a string that did not parse, since the case above it then fails to
            // match.
            case var other: _engine.Log.Error(verb + " on " + target.Name + ": unknown easing '" + other + "'; using " + defaultEase); break;
        }

        switch (args["looptype"])
        {
            case null: break;
            // Named loops have no count, so they are endless (-1); LoopType.None makes SetLoops
            // fall back to a single pass.
            case LoopType l: SetLoops(h.Index, -1, l); break;
            case string name when EaseNames.TryParseLoop(name, out var parsed): SetLoops(h.Index, -1, parsed); break;
            case var other: _engine.Log.Error(verb + " on " + target.Name + ": unknown loop type '" + other + "'; playing once"); break;
        }

        switch (args["oncomplete"])
        {
            case null: break;
            case string op:
                c.MessageName = op;
                // The receiver may be an object or one of its components; anything else, or
                // nothing, means the tweened object itself.
                c.MessageTarget = args["oncompletetarget"] as GameObject ?? (args["oncompletetarget"] as Component)?.GameObject ?? target;
                c.MessageEveryPass = true;
                break;
            // Takes the step slot, not OnComplete, to match the every-pass rule of the string
            // form. Calling OnStepComplete on the returned handle would therefore replace it.
            case Action a: c.OnStepComplete = a; break;
            default: _engine.Log.Error(verb + " on " + target.Name + ": \"oncomplete\" must be an operation name or an Action"); break;
        }

        ref var fresh = ref Slot(h.Index);
        // Only now are time and delay both known. A "time" of 0 places the object at once, while
        // the same with a "delay" of 0.5 stays waiting and is placed later.
        if (fresh.Duration <= 0f && fresh.Delay <= 0f && !Links(h.Index).SpeedBased) return FinishCreate(h.Index);
        return h;
    }
}
