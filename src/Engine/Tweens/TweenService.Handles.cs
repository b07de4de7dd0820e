namespace PipKitchen.Engine;

// What the fluent handle asks of a slot. The handle has already checked that the slot is alive.
public sealed partial class TweenService
{
    internal void SetEase(int index, string name)
    {
        if (EaseNames.TryParseEase(name, out var ease)) Slot(index).Ease = ease;
        else _engine.Log.Error("unknown easing '" + name + "'; using OutQuad");
    }

    internal void SetDelay(int index, float seconds)
    {
        ref var s = ref Slot(index);
        if (!float.IsFinite(seconds) || seconds < 0f) { Bad("SetDelay", "delay", seconds); seconds = 0f; }
        switch (s.State)
        {
            case TweenState.Waiting: s.Delay = seconds; break;
            case TweenState.AppliedAtOnce when seconds > 0f:
                // It was placed at once when started; put it back and place it after the delay instead.
                Apply(ref s, 0f);
                s.State = TweenState.Waiting;
                s.Delay = seconds;
                break;
        }
    }

    internal void SetLoops(int index, int count, LoopType type)
    {
        ref var s = ref Slot(index);
        if (type == LoopType.None || count == 0 || count == 1) { s.Loop = LoopType.None; s.Passes = 1; return; }
        s.Loop = type;
        s.Passes = count < 0 ? -1 : count;
    }

    internal void SetSpeedBased(int index, bool speedBased)
    {
        ref var s = ref Slot(index);
        if (s.State == TweenState.Waiting) Links(index).SpeedBased = speedBased;
    }

    internal void Kill(int index, bool complete)
    {
        if (complete) Complete(index);
        else Retire(index);
    }

    /// <summary>Jumps to the end value of the last pass and runs the completion.</summary>
    private void Complete(int index)
    {
        ref var s = ref Slot(index);
        if (s.State == TweenState.Waiting)
        {
            Begin(index, ref s);
            if (s.State != TweenState.Running) return;
        }
        // An odd number of ping-pong legs still to run ends at the far end; an endless one ends where this leg ends.
        if (s.Loop == LoopType.PingPong && s.Passes > 0 && (s.Passes - 1) % 2 == 1) s.Reverse = !s.Reverse;
        if (Links(index).Owner is { Destroyed: true }) { Retire(index); return; }
        Apply(ref s, 1f);
        FinishPass(index, ref s, final: true);
    }
}
