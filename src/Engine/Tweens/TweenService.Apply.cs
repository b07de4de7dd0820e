/*
 * Turns a waiting slot into a running one and writes its eased values to the target. Begin
 * captures the current value into From, resolves To from it, converts a speed into a duration and
 * retires rival tweens; the order matters, because Resolve needs From and the speed conversion
 * needs both ends. From then on Apply works from the slot alone, given a raw progress. Axes is a
 * bit mask used throughout: 1 for x, 2 for y, 4 for z, so 7 means all three.
 */
using System.Numerics;

namespace PipKitchen.Engine;

// Taking start values, resolving end values and writing the eased value to the target.
public sealed partial class TweenService
{
    /// <summary>The delay is over: take the start values, work out the end values, take over the channel.</summary>
    private void Begin(int index, ref TweenSlot s)
    {
        s.State = TweenState.Running;
        s.Elapsed = 0f;
        ref var c = ref Links(index);
        // The owner is tested first, so Capture does not read a destroyed object. Capture itself
        // fails when the tweened renderer has gone; either way the slot is retired, and callers
        // must check State before applying.
        if (c.Owner is { Destroyed: true } || !Capture(ref s)) { Retire(index); return; }
        Resolve(ref s, ref c);
        if (c.SpeedBased)
        {
            // Until now Duration held units per second. A move from (0,0,0) to (3,4,0) at speed 10
            // covers 5 units and gets 0.5 s; a speed of 0 gives duration 0 instead of a division
            // by zero.
            var speed = s.Duration;
            s.Duration = speed > 0f ? Distance(ref s, ref c) / speed : 0f;
            // Duration is in seconds from here on, so a set flag would make a later Begin read it
            // as a speed.
            c.SpeedBased = false;
        }
        TakeOver(index, ref s, ref c);
    }

    /// <summary>
    /// Reads the property that the kind drives into From, in the same space Apply later writes.
    /// False means there is nothing left to tween.
    /// </summary>
    private static bool Capture(ref TweenSlot s)
    {
        var t = s.Transform;
        switch (s.Kind)
        {
            case TweenKind.Move or TweenKind.Jump: s.From = t!.Position; return true;
            case TweenKind.MoveLocal or TweenKind.JumpLocal or TweenKind.ShakeLocal: s.From = t!.LocalPosition; return true;
            case TweenKind.MoveAnchored: { var a = ((RectTransform)t!).AnchoredPosition; s.From = new Vector3(a.X, a.Y, 0f); return true; }
            case TweenKind.Scale: s.From = t!.LocalScale; return true;
            case TweenKind.Rotate: s.From = t!.EulerAngles; return true;
            case TweenKind.RotateLocal: s.From = t!.LocalEulerAngles; return true;
            // StartValue has already stored the start number in From, so there is nothing to read.
            case TweenKind.Value: return true;
            default: return CaptureRenderer(ref s);
        }
    }

    /// <summary>
    /// Works out To from From and the requested target. Axes outside the mask keep their From
    /// value, so they add nothing to Distance.
    /// </summary>
    private static void Resolve(ref TweenSlot s, ref TweenLinks c)
    {
        if (s.Kind == TweenKind.Value) { s.To = new Vector3(c.Target.X, 0f, 0f); return; }
        // For a shake, To holds the largest offset per axis, not a position.
        if (s.Kind == TweenKind.ShakeLocal) { s.To = c.Target; return; }
        var to = s.From;
        for (var axis = 0; axis < 3; axis++)
        {
            if ((s.Axes & (1 << axis)) == 0) continue;
            var from = s.From[axis];
            var target = c.Target[axis];
            float end;
            // A relative scale multiplies (1.5 by 2 gives 3), while a punch is additive (1 plus
            // 0.2 gives 1.2). Other relative kinds add the amount.
            if (c.Relative) end = s.Kind == TweenKind.Scale && !c.Additive ? from * target : from + target;
            else if (s.Kind is TweenKind.Rotate or TweenKind.RotateLocal && c.RotateMode == RotateMode.Shortest)
                end = from + Mathf.DeltaAngle(from, target);
            else end = target;
            to[axis] = end;
        }
        s.To = to;
    }

    /// <summary>Units covered by one pass, for speed-based tweens: world units, scale units or degrees.</summary>
    private static float Distance(ref TweenSlot s, ref TweenLinks c)
    {
        switch (s.Kind)
        {
            case TweenKind.Rotate or TweenKind.RotateLocal:
            {
                // The axis that turns furthest sets the time: 90 degrees on x and 30 on y at 45
                // degrees per second take 2 s, and y simply turns slower.
                var d = Vector3.Abs(s.To - s.From);
                return MathF.Max(d.X, MathF.Max(d.Y, d.Z));
            }
            case TweenKind.ShakeLocal: return c.Target.Length();
            case TweenKind.Value or TweenKind.Fill or TweenKind.FadeSprite or TweenKind.FadeGraphic or TweenKind.FadeObject:
                return MathF.Abs(s.To.X - s.From.X);
            // A straight line: the height of a jump's hops is not counted.
            default: return Vector3.Distance(s.From, s.To);
        }
    }

    /// <summary>
    /// World, local and anchored moves, jumps and shakes share one channel because they all end up
    /// changing the position. A plain value has no channel and so displaces nothing.
    /// </summary>
    private static TweenChannel ChannelOf(TweenKind kind) => kind switch
    {
        TweenKind.Move or TweenKind.MoveLocal or TweenKind.MoveAnchored or TweenKind.Jump or TweenKind.JumpLocal or TweenKind.ShakeLocal => TweenChannel.Position,
        TweenKind.Scale => TweenChannel.Scale,
        TweenKind.Rotate or TweenKind.RotateLocal => TweenChannel.Rotation,
        TweenKind.Fill => TweenChannel.Fill,
        TweenKind.FadeSprite or TweenKind.FadeGraphic or TweenKind.FadeObject => TweenChannel.Alpha,
        _ => TweenChannel.None,
    };

    /// <summary>Retires older running tweens of the same object that drive the same property and axes.</summary>
    private void TakeOver(int index, ref TweenSlot s, ref TweenLinks c)
    {
        var channel = ChannelOf(s.Kind);
        if (channel == TweenChannel.None || c.Owner is null) return;
        var j = _firstOwned.TryGetValue(c.Owner, out var head) ? head : -1;
        while (j >= 0)
        {
            ref var o = ref Slot(j);
            // The next link is read before Retire, so the walk does not depend on a retired slot's
            // links.
            var next = Links(j).NextOwned;
            // Only running tweens give way; a waiting one does its own takeover when it begins.
            // MoveX (1) and MoveY (2) share no bit and run together, but a full Move (7) retires
            // both. Fades and fills must also drive the same component, unless one side is a
            // whole-object fade, which overlaps them all.
            if (j != index && o.State == TweenState.Running && ChannelOf(o.Kind) == channel && (o.Axes & s.Axes) != 0
                && (channel is not (TweenChannel.Alpha or TweenChannel.Fill) || o.Component == s.Component
                    || o.Kind == TweenKind.FadeObject || s.Kind == TweenKind.FadeObject))
                Retire(j);
            j = next;
        }
    }

    /// <summary>Writes the value at raw progress <paramref name="t"/> (0..1) of the current pass.</summary>
    private void Apply(ref TweenSlot s, float t)
    {
        // A reversed leg runs the ease backwards from To to From.
        var leg = s.Reverse ? 1f - t : t;
        var e = Easing.Evaluate(_engine.CalmMotion ? Easing.Calm(s.Ease) : s.Ease, leg);
        var tr = s.Transform;
        switch (s.Kind)
        {
            // Tweens of some axes only write those axes, so a tween of x and one of y can run side by side.
            case TweenKind.Move: tr!.Position = s.Axes == 7 ? Between(ref s, e) : Merge(tr.Position, ref s, e); break;
            case TweenKind.MoveLocal: tr!.LocalPosition = s.Axes == 7 ? Between(ref s, e) : Merge(tr.LocalPosition, ref s, e); break;
            case TweenKind.MoveAnchored:
            {
                var rt = (RectTransform)tr!;
                var a = rt.AnchoredPosition;
                var m = Merge(new Vector3(a.X, a.Y, 0f), ref s, e);
                rt.AnchoredPosition = new Vector2(m.X, m.Y);
                break;
            }
            case TweenKind.Scale: tr!.LocalScale = s.Axes == 7 ? Between(ref s, e) : Merge(tr.LocalScale, ref s, e); break;
            case TweenKind.Rotate: tr!.EulerAngles = s.Axes == 7 ? Between(ref s, e) : Merge(tr.EulerAngles, ref s, e); break;
            case TweenKind.RotateLocal: tr!.LocalEulerAngles = s.Axes == 7 ? Between(ref s, e) : Merge(tr.LocalEulerAngles, ref s, e); break;
            case TweenKind.Jump: tr!.Position = JumpPoint(ref s, e, leg); break;
            case TweenKind.JumpLocal: tr!.LocalPosition = JumpPoint(ref s, e, leg); break;
            // Uses raw t, so neither ease nor direction shapes a shake: at t = 0.25 it has three
            // quarters of its strength, and at 1 it lands exactly on From.
            case TweenKind.ShakeLocal: tr!.LocalPosition = t >= 1f ? s.From : s.From + ShakeOffset(ref s, 1f - t); break;
            // Unsafe.As checks no type, so a Value slot's Component must hold nothing but the
            // Action<float> that StartValue puts there.
            case TweenKind.Value: ReportValue(System.Runtime.CompilerServices.Unsafe.As<Action<float>>(s.Component), Between(ref s, e).X); break;
            default: ApplyRenderer(ref s, e); break;
        }
    }

    /// <summary>
    /// An exception from the callback is logged here and does not reach the code that steps the
    /// tweens.
    /// </summary>
    private void ReportValue(Action<float>? callback, float value)
    {
        if (callback is null) return;
        try { callback(value); }
        catch (Exception ex) { _engine.Log.Exception("tween value callback", ex); }
    }

    /// <summary>The eased value between start and end, exactly the end value when the ease says 1.</summary>
    internal static Vector3 Between(ref TweenSlot s, float e)
        => e == 1f ? s.To : e == 0f ? s.From : s.From + (s.To - s.From) * e;

    /// <summary>
    /// Replaces only the masked axes of the current value, leaving the others to whatever else
    /// moves them.
    /// </summary>
    private static Vector3 Merge(Vector3 current, ref TweenSlot s, float e)
    {
        var v = Between(ref s, e);
        if ((s.Axes & 1) != 0) current.X = v.X;
        if ((s.Axes & 2) != 0) current.Y = v.Y;
        if ((s.Axes & 4) != 0) current.Z = v.Z;
        return current;
    }

    /// <summary>Eased travel from start to end plus <see cref="TweenSlot.JumpCount"/> parabolic hops over time.</summary>
    internal static Vector3 JumpPoint(ref TweenSlot s, float eased, float linear)
    {
        var p = Between(ref s, eased);
        // At both ends the hop is skipped, so rounding cannot leave the object above its landing
        // point.
        if (linear <= 0f || linear >= 1f || s.JumpCount <= 0) return p;
        // Hops follow linear time, so they last equally long whatever the ease. With 3 hops at
        // 0.5, hop is 1.5, its fraction 0.5, and 4 * 0.5 * 0.5 gives the full height.
        var hop = linear * s.JumpCount;
        hop -= MathF.Floor(hop);
        p.Y += 4f * s.JumpHeight * hop * (1f - hop);
        return p;
    }

    private static Vector3 ShakeOffset(ref TweenSlot s, float strength)
    {
        var o = new Vector3(NextSigned(ref s.ShakeSeed), NextSigned(ref s.ShakeSeed), NextSigned(ref s.ShakeSeed)) * s.To * strength;
        // Assigning 0 also removes a non-finite amount, whose bit FiniteAxes has cleared;
        // multiplying by 0 would leave NaN.
        if ((s.Axes & 1) == 0) o.X = 0f;
        if ((s.Axes & 2) == 0) o.Y = 0f;
        if ((s.Axes & 4) == 0) o.Z = 0f;
        return o;
    }

    /// <summary>xorshift32: a shake needs noise, not the game's seeded random sequence.</summary>
    private static float NextSigned(ref uint state)
    {
        // Zero would stay zero through every shift and xor, so it is swapped for a non-zero start.
        var x = state == 0 ? 2463534242u : state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        state = x;
        // Keeps the top 24 bits, which a float holds exactly, and maps them to -1 up to but not
        // including 1.
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }
}
