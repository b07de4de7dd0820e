using System.Text.RegularExpressions;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.House;

/// <summary>
/// The list of behaviours no scene places tells the truth: none of them is in a built scene, and a behaviour
/// that no built scene holds and no code adds is on it.
/// </summary>
public sealed class UnplacedBehavioursTests
{
    [Fact]
    public void Every_behaviour_is_placed_by_a_scene_or_listed_as_unplaced()
    {
        var placed = new HashSet<Type>();
        using (var run = new GameRun())
            foreach (var scene in SceneNames.BuildOrder)
            {
                run.Open(scene);
                foreach (var root in run.Engine.Roots)
                    foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                        placed.Add(component.GetType());
            }

        var listed = UnplacedBehaviours.All.Select(e => e.Type).ToHashSet();
        Assert.Empty(listed.Where(t => placed.Contains(t) || IsAddedByCode(t)).Select(t => t.Name));
        Assert.All(UnplacedBehaviours.All, e => Assert.False(string.IsNullOrWhiteSpace(e.Why)));

        var behaviours = typeof(GameBootstrap).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.IsAbstract && t.IsPublic);
        Assert.Empty(behaviours.Where(t => !placed.Contains(t) && !listed.Contains(t) && !IsAddedByCode(t)).Select(t => t.FullName).Order());
    }

    /// <summary>Some behaviours are put on objects while a scene plays (a coin in flight, a placed topping).</summary>
    private static bool IsAddedByCode(Type type)
    {
        var added = new Regex(@"\bAddComponent<" + Regex.Escape(type.Name) + @">");
        return GameSource.Files.Any(f => added.IsMatch(f.Code));
    }
}
