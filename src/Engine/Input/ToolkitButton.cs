namespace PipKitchen.Engine;

/// <summary>
/// The sprite toolkit's button, pressed through its object's collider. On press, release and click it
/// sends the named message (if any) to <see cref="Target"/>, telling the engine's
/// <see cref="GameEngine.ToolkitButtonPressed"/> hook first so the game can record which button it was.
/// </summary>
public sealed class ToolkitButton : Behaviour
{
    [NonSerialized] private bool _reportedMissingTarget;

    public GameObject? Target { get; set; }
    public string OnClickMessage { get; set; } = "";
    public string OnDownMessage { get; set; } = "";
    public string OnUpMessage { get; set; } = "";

    protected internal override void OnPointerDown() => Send(OnDownMessage);

    /// <summary>
    /// A finger that came down on the button a moment before it was switched on and is still holding gets
    /// its press now; otherwise a hold button (the mincer's) would stay dead until the child lifts and tries again.
    /// </summary>
    protected internal override void OnEnable()
    {
        var pointer = Engine.Input;
        if (pointer.IsDown && !pointer.WasPressedThisFrame && ReferenceEquals(pointer.PressedObject, GameObject)) Send(OnDownMessage);
    }
    protected internal override void OnPointerUp() => Send(OnUpMessage);
    protected internal override void OnPointerUpAsButton() => Send(OnClickMessage);

    private void Send(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (Target is not { } target || !target.IsAlive())
        {
            if (!_reportedMissingTarget) Engine.Log.Error("toolkit button " + Name + " has no live target for '" + message + "'");
            _reportedMissingTarget = true;
            return;
        }
        try { Engine.ToolkitButtonPressed?.Invoke(this); }
        catch (Exception ex) { Engine.Log.Exception("toolkit button hook for " + Name, ex); }
        target.SendMessage(message);
    }
}
