/*
 * Records each share as a pair of text and file name, in call order.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

public sealed class FakeShareSheet : IShareSheet
{
    public List<(string Text, string ImageFile)> Shared { get; } = new();
    public void Share(string text, string imageFile) => Shared.Add((text, imageFile));
}
