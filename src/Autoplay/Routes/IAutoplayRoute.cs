using System.Collections;

namespace PipKitchen.Autoplay;

/// <summary>
/// A plan for the built-in player ("tour", "levels:0-4", "monkey:200"). A route is found by the name
/// in its <see cref="AutoplayRouteAttribute"/>; adding a class is enough to add a route.
/// </summary>
public interface IAutoplayRoute
{
    /// <summary>Null when the text after the colon is acceptable, else a one-line reason.</summary>
    string? CheckArgument(string argument);

    /// <summary>Played one step per frame; yield null to wait a frame, or yield a nested step.</summary>
    IEnumerator Play(AutoplayPlayer player, string argument);
}
