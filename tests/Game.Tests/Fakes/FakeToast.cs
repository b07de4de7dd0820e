/*
 * Records the shown texts in call order, repeats included.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

public sealed class FakeToast : IToast
{
    public List<string> Shown { get; } = new();
    public void Show(string text) => Shown.Add(text);
}
