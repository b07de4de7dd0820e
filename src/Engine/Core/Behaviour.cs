namespace PipKitchen.Engine;

/// <summary>A component that can be switched on and off. Disabling stops Update and pointer hooks
/// but not the component's step routines (deactivating the object does stop those).</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is { } o && !_destroyed) o.Engine.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _owner is { ActiveInHierarchy: true };

    internal override bool IsEnabledSelf => _enabled;

    // Routines and delayed calls: thin conveniences over the engine's schedulers.
    public RoutineHandle StartRoutine(System.Collections.IEnumerator routine) => Engine.Routines.Start(this, routine);
    public void StopRoutine(RoutineHandle handle) => Engine.Routines.Stop(handle);
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public void Invoke(string operation, float delay) => Engine.Invoker.Schedule(this, operation, delay, -1f);
    public void InvokeRepeating(string operation, float delay, float repeatRate) => Engine.Invoker.Schedule(this, operation, delay, repeatRate);
    public void CancelInvoke() => Engine.Invoker.Cancel(this, null);
    public void CancelInvoke(string operation) => Engine.Invoker.Cancel(this, operation);
    public bool IsInvoking(string operation) => Engine.Invoker.IsInvoking(this, operation);
    public bool IsInvoking() => _invokeCount > 0;
}
