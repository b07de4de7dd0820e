/*
 * Loads the effects demo scene once the splash is up, then works through its exhibits in a fixed
 * order with simulated input. Simple gestures are yielded straight to the player, while carrying,
 * spinning and holding are queued on the pointer as press, movement and release. After queueing,
 * the route waits for the pointer to drain, so one gesture ends before the next starts.
 */
using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Demo;

namespace PipKitchen.Autoplay;

/// <summary>
/// "effects-demo": opens the effects demo (a scene outside the game's build list) and plays with it for a
/// while: swipes the paged list, turns a page with its button, pours the bottle into the bowl, slides the
/// clamped bun, spins the wheel and holds the twirling star.
/// </summary>
[AutoplayRoute("effects-demo", Summary = "the effects demo scene, played with for a while (best watched in a window)")]
internal sealed class EffectsDemoRoute : IAutoplayRoute
{
    public string? CheckArgument(string argument) => argument.Length == 0 ? null : "the effects demo takes no argument";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        var engine = player.Engine;
        yield return player.WaitForScene(SceneNames.Splash, patience: 10f);
        // The scene is not in the build list, so it has to be registered before it can be loaded
        // by name.
        EffectsDemoScene.Register(engine);
        engine.Scenes.Load(EffectsDemoScene.Name);
        yield return player.WaitForScene(EffectsDemoScene.Name);
        yield return player.Seconds(3f);

        var pages = Find(player, EffectsDemoScene.PagedListName);
        var middle = player.ScreenPointOf(pages);
        // The swipe starts at the list's screen position and ends 150 units to its left.
        yield return player.DragScreen(middle, middle - new Vector2(150f, 0f), 8);
        yield return player.Seconds(1.5f);
        yield return player.Tap(EffectsDemoScene.NextPageButton);
        yield return player.Seconds(1.5f);

        yield return Carry(player, EffectsDemoScene.BottleName, Find(player, EffectsDemoScene.BowlName).Transform.Position, 40);
        yield return player.Seconds(2.5f);
        yield return Carry(player, EffectsDemoScene.BunName, new Vector3(3f, -2f, 0f), 30);

        var wheel = Find(player, EffectsDemoScene.WheelName).Transform.Position;
        var circle = new List<Vector3>();
        // Steps of 15 degrees from 0 to 720 give 49 points, two full turns at radius 1.6 around
        // the wheel. The first point is 1.6 to the right of its centre, where the press lands.
        for (var d = 0; d <= 720; d += 15) circle.Add(wheel + new Vector3(1.6f * MathF.Cos(d * MathF.PI / 180f), 1.6f * MathF.Sin(d * MathF.PI / 180f), 0f));
        player.Pointer.PressAt(engine, circle[0]);
        player.Pointer.DragAlong(engine, circle, 1);
        player.Pointer.Release();
        yield return Drain(player);

        player.Pointer.PressObject(engine, Find(player, "Demo_Twirl"));
        player.Pointer.HoldStill(90);
        player.Pointer.Release();
        yield return Drain(player);
        yield return player.Seconds(4f);
    }

    /// <summary>
    /// A missing object fails the run with its name, so callers can use the result without a null
    /// check.
    /// </summary>
    private static GameObject Find(AutoplayPlayer player, string name)
        => player.Engine.Find(name) ?? throw player.Fail("the effects demo has no '" + name + "'");

    private static IEnumerator Carry(AutoplayPlayer player, string name, Vector3 to, int frames)
    {
        player.Pointer.PressObject(player.Engine, Find(player, name));
        player.Pointer.DragTo(player.Engine, to, frames);
        player.Pointer.HoldStill(10);
        player.Pointer.Release();
        yield return Drain(player);
    }

    /// <summary>
    /// Yields a frame at a time until nothing is pending, then one more frame after the last queued
    /// input.
    /// </summary>
    private static IEnumerator Drain(AutoplayPlayer player)
    {
        while (player.Pointer.Pending > 0) yield return null;
        yield return null;
    }
}
