namespace PipKitchen.Engine;

/// <summary>What selecting a focused thing does with the pointer.</summary>
public enum FocusKind : byte
{
    /// <summary>A press and a release where the thing is.</summary>
    Tap,
    /// <summary>Pressed and lifted: it follows the focus until a second select puts it down there.</summary>
    Carry,
    /// <summary>Pressed and held still until a second select, or until it stops taking presses.</summary>
    Hold,
    /// <summary>Pressed and turned round and round by itself until a second select or the end.</summary>
    Turn,
    /// <summary>Carried like <see cref="Carry"/>; put down, it stays held and works there until a second select.</summary>
    CarryThenHold,
    /// <summary>Never takes focus (a decoration that happens to catch presses).</summary>
    Skip,
}

/// <summary>A component that says how its object is played without a finger (carried items do).</summary>
public interface IFocusKind
{
    FocusKind FocusKind { get; }
}

/// <summary>Set on an object whose press means more than a tap (a button that must be held, say).</summary>
public sealed class FocusHint : Component, IFocusKind
{
    public FocusKind Kind = FocusKind.Hold;
    public FocusKind FocusKind => Kind;
}
