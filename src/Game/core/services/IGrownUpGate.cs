namespace PipKitchen.Game.Core;

/// <summary>
/// The run's grown-up gate as the link service reaches it: <paramref name="passed"/> runs only when a grown-up
/// answers. The gate lives with the grown-ups' screens and is installed with them; a run without one lets
/// nothing through.
/// </summary>
public interface IGrownUpGate
{
    void Ask(string purpose, Action passed);
}
