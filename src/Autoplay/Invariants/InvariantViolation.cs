namespace PipKitchen.Autoplay.Invariants;

/// <summary>A promise the game broke: which one, in which scene and frame, and the values that showed it.</summary>
public sealed record InvariantViolation(string Invariant, string Scene, int Frame, string Values);
