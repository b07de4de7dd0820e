using System.Collections;

namespace PipKitchen.Autoplay;

/// <summary>
/// "soak": the other routes round after round until the run's time limit, to show that nothing piles up.
/// Listed here so the one route list has it; the program plays it (each leg is a whole route of the
/// player, with memory samples between legs).
/// </summary>
[AutoplayRoute(Name, Summary = "tour, levels, burger levels, meal and orders round after round until --seconds (needs --seconds)",
    NeedsTimeLimit = true, PlayedByHost = true)]
internal sealed class SoakRoute : IAutoplayRoute
{
    public const string Name = "soak";

    public string? CheckArgument(string argument) => argument.Length == 0 ? null : "the soak takes no argument";

    public IEnumerator Play(AutoplayPlayer player, string argument) => throw new NotSupportedException("the program plays the soak");
}
