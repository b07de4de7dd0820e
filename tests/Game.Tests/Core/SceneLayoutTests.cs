using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform.Ads;
using PipKitchen.Game.Scenes.Shell;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Core;

/// <summary>
/// Every scene's own layout, read from its built objects: no button or caption lies in the ad strip's band,
/// and no two buttons lie on each other. Drop zones and tap areas under their items are not buttons.
/// </summary>
public sealed class SceneLayoutTests(ITestOutputHelper output) : GameRun
{
    private static readonly Bounds2D Screen = new(new Vector2(-6.4f, -3.6f), new Vector2(6.4f, 3.6f));

    public static TheoryData<string> Scenes()
    {
        var scenes = new TheoryData<string>();
        foreach (var name in SceneNames.BuildOrder) if (name != SceneNames.Splash) scenes.Add(name);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_to_press_or_read_lies_in_the_strips_band_and_no_button_lies_on_another(string scene)
    {
        if (scene is SceneNames.OrderSandwich or SceneNames.OrderFries) Engine.Prefs.SetInt(saved_keys.level_Val, 15);
        Open(scene);
        Host.AdvanceSeconds(3f);
        ScriptedPointer.ToScreen(Engine, Vector3.Zero); // lays the canvases out, as a frame's draw would

        var problems = Problems(overlaps: true);
        foreach (var p in problems) output.WriteLine(p);
        Assert.True(problems.Count == 0, scene + ":\n" + string.Join("\n", problems));
    }

    /// <summary>What lies where it must not, in the scene as it stands now.</summary>
    private List<string> Problems(bool overlaps, Dictionary<GameObject, Bounds2D>? settled = null)
    {
        var (from, to) = AdStripBand.Rows(AdmobAdPosition.Bottom);
        var band = new Bounds2D(new Vector2(-6.4f, 3.6f - to / 100f), new Vector2(6.4f, 3.6f - from / 100f));
        var buttons = new List<(GameObject Obj, Bounds2D Box)>();
        var problems = new List<string>();
        foreach (var obj in Engine.FindObjectsOfType<Transform>())
        {
            var go = obj.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var isButton = IsButton(go, out var box);
            var isCaption = !isButton && IsCaption(go, out box);
            var isHandle = !isButton && !isCaption && IsHandle(go, out box);
            if (!isButton && !isCaption && !isHandle) continue;
            if (!OnScreen(ref box)) continue;
            // While a route plays, only what has come to rest counts: a bubble rising or a grid sliding in passes through.
            if (settled is not null)
            {
                var rested = settled.TryGetValue(go, out var before) && Vector2.Distance(before.Center, box.Center) < 0.05f;
                settled[go] = box;
                if (!rested) continue;
            }
            if (box.Overlaps(band)) problems.Add((isButton ? "button " : isCaption ? "caption " : "handle ") + Path(go) + " lies in the strip's band");
            if (!isButton || !overlaps) continue;
            foreach (var (other, otherBox) in buttons)
                if (box.Overlaps(otherBox) && !go.Transform.IsChildOf(other.Transform) && !other.Transform.IsChildOf(go.Transform))
                    problems.Add("button " + Path(go) + " lies on button " + Path(other));
            buttons.Add((go, box));
        }
        return problems;
    }

    [Theory]
    [InlineData("tour")]
    [InlineData("levels:0-2")]
    [InlineData("orders:2")]
    public void While_a_route_plays_nothing_to_press_or_read_comes_into_the_strips_band(string route)
    {
        Open(SceneNames.Splash);
        var run = AutoplayRunner.Start(Engine, Host.Pointer, route);
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var settled = new Dictionary<GameObject, Bounds2D>();
        for (var frame = 0; frame < 900 * 60 && !run.IsOver; frame++)
        {
            run.BeforeFrame();
            Host.Step();
            if (frame % 30 != 0) continue;
            ScriptedPointer.ToScreen(Engine, Vector3.Zero);
            foreach (var p in Problems(overlaps: false, settled)) seen.Add(Engine.Scenes.ActiveSceneName + ": " + p);
        }
        Assert.True(run.Result.Finished, run.Result.Failure);
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    [Fact]
    public void Every_topping_table_has_its_home_button_in_the_same_place_clear_of_the_coin_bar()
    {
        var places = new List<Vector2>();
        foreach (var table in (string[])[SceneNames.BurgerTopping, SceneNames.SandwichTopping, SceneNames.FriesDecoration])
        {
            Open(table);
            var home = Engine.Find(HomeButtons.Shell) ?? throw new Xunit.Sdk.XunitException("no home button on " + table);
            places.Add(ScriptedPointer.ToScreen(Engine, ScriptedPointer.CentreOf(Engine, home)));
            Assert.Same(home, Engine.Input.TopmostAt(places[^1]));
        }
        Assert.All(places, p => Assert.Equal(places[0], p));
    }

    private static bool IsButton(GameObject go, out Bounds2D box)
    {
        box = default;
        if (go.GetComponent<Button>() is { Enabled: true } && go.GetComponent<Graphic>() is { RaycastTarget: true }) return RectOf(go, out box);
        if (go.GetComponent<ToolkitButton>() is { Enabled: true } && go.GetComponent<BoxCollider>() is { Enabled: true } c)
        {
            box = c.WorldBounds;
            return true;
        }
        return false;
    }

    /// <summary>Something a finger picks up or presses through its collider (a drop zone has no pointer hooks of its own).</summary>
    private static bool IsHandle(GameObject go, out Bounds2D box)
    {
        box = default;
        if (go.GetComponent<BoxCollider>() is not { Enabled: true } c) return false;
        foreach (var comp in go.GetComponents<Component>())
            if (comp is Behaviour { Enabled: true } && HasPointerHooks(comp.GetType()))
            {
                box = c.WorldBounds;
                return box.HasArea;
            }
        return false;
    }

    private static bool HasPointerHooks(Type type)
    {
        foreach (var hook in (string[])["OnPointerDown", "OnPointerDrag", "OnPointerUp"])
            if (type.GetMethod(hook, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes) is { } m
                && m.DeclaringType != typeof(Component))
                return true;
        return false;
    }

    private static bool IsCaption(GameObject go, out Bounds2D box)
    {
        box = default;
        return go.GetComponent<Text>() is { Enabled: true } text && text.Content.Length > 0 && text.Color.A > 0.1f && RectOf(go, out box);
    }

    private static bool RectOf(GameObject go, out Bounds2D box)
    {
        box = default;
        if (go.RectTransform is not { } rt || ScreenCover.IsCover(go)) return false;
        var (x, y, w, h) = rt.LocalRect;
        var m = rt.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (Vector2[])[new(x, y), new(x + w, y), new(x, y + h), new(x + w, y + h)])
        {
            var p = m.TransformPoint(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        box = new Bounds2D(min, max);
        return box.HasArea;
    }

    /// <summary>Keeps the part on the screen; something parked off screen is out of reach.</summary>
    private static bool OnScreen(ref Bounds2D box)
    {
        box = new Bounds2D(Vector2.Max(box.Min, Screen.Min), Vector2.Min(box.Max, Screen.Max));
        return box.HasArea;
    }

    private static string Path(GameObject go)
        => go.Transform.Parent is { } parent ? parent.GameObject.Name + "/" + go.Name : go.Name;
}
