namespace PipKitchen.Desktop.Running;

/// <summary>How a run ended: the exit code and, for a failure, the one-line reason.</summary>
public readonly record struct RunOutcome(int ExitCode, string? Reason);
