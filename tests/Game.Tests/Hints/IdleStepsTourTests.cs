using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Hints;

/// <summary>
/// The tour played by a child who stops before every touch and waits: after 7 s the station's hint hand
/// must be up and pointing at what the child then touches (or at another choice of the same grid).
/// </summary>
public sealed class IdleStepsTourTests(IdleStepsTourTests.Tour tour, ITestOutputHelper output) : IClassFixture<IdleStepsTourTests.Tour>
{
    /// <summary>
    /// One step: what the child then pressed, what the idle hand pointed at, or, when another hint hand of the
    /// station was already showing, how far that hand stood from the pressed thing (world units).
    /// </summary>
    public sealed record Step(string Scene, string Pressed, string? PressedGroup, string? PointedAt, string? PointedGroup, float? OtherHandDistance = null);

    public static readonly TheoryData<string> Stations = new()
    {
        SceneNames.MachineSelection, SceneNames.MeatMixing, SceneNames.MeatBowl, SceneNames.DoughMaking, SceneNames.PattyFry,
        SceneNames.BurgerTopping, SceneNames.BurgerEating, SceneNames.BreadSelection, SceneNames.BreadMaking, SceneNames.SandwichTopping,
        SceneNames.FriesCutting, SceneNames.FriesFrying, SceneNames.FriesDecoration, SceneNames.Drink, SceneNames.OrderSandwich, SceneNames.OrderFries,
    };

    private static readonly string[] FreeChoice = [SceneNames.BurgerTopping, SceneNames.SandwichTopping, SceneNames.FriesDecoration];

    /// <summary>One tour for all stations: it takes a while with a 7 s pause before every touch.</summary>
    public sealed class Tour : GameRun
    {
        public List<Step> Steps { get; } = new();

        /// <summary>"scene: object" for every button picture that showed with nothing to take its press.</summary>
        public SortedSet<string> DeadButtons { get; } = new(StringComparer.Ordinal);
        public string? Failure { get; }
        public string Route { get; }

        public Tour()
        {
            Engine.Scenes.Load(GameBootstrap.FirstScene);
            var run = PipKitchen.Autoplay.AutoplayRunner.Start(Engine, Host.Pointer, "tour");
            run.Player.BeforePress = WaitAndLook;
            for (var frame = 0; frame < 3600 * 60 && !run.IsOver; frame++)
            {
                run.BeforeFrame();
                Host.Step();
            }
            Failure = run.Result.Finished ? null : run.Result.Failure ?? "the tour did not end in time";
            Route = string.Join(" > ", run.Result.Scenes);
        }

        private IEnumerator WaitAndLook(GameObject? pressed)
        {
            var until = Engine.Time.Time + IdleHintHand.IdleSeconds + 0.3f;
            while (Engine.Time.Time < until) yield return null;
            FindDeadButtons();
            // The way out, the level's end and eating again belong to no station step.
            if (pressed is null || LeavesTheStation(pressed)) yield break;
            var idle = Engine.FindObjectOfType<IdleHintHand>();
            var at = idle?.PointingAt;
            float? other = idle?.DeferredTo is { } hand
                ? System.Numerics.Vector2.Distance(Flat(hand.Transform.Position), Flat(ScriptedPointer.CentreOf(Engine, pressed))) : null;
            Steps.Add(new Step(Engine.Scenes.ActiveSceneName, pressed.Name, Group(pressed), at?.Name, at is null ? null : Group(at), other));
        }

        private static System.Numerics.Vector2 Flat(System.Numerics.Vector3 p) => new(p.X, p.Y);

        private void FindDeadButtons()
        {
            foreach (var obj in Engine.EnumerateActive())
                if (LooksLikeAButton(obj) && OnScreen(obj) && !TakesPresses(obj)) DeadButtons.Add(Engine.Scenes.ActiveSceneName + ": " + obj.Name);
        }

        private bool OnScreen(GameObject obj)
        {
            var at = NextThing.ScreenPointOf(Engine, obj);
            return at.X is >= 0f and <= 1280f && at.Y is >= 0f and <= 720f;
        }

        private static bool LooksLikeAButton(GameObject obj)
        {
            var sprite = obj.GetComponent<SpriteRenderer>() is { } r && r.Color.A > 0f ? r.Sprite
                : obj.GetComponent<Image>() is { } i && i.Color.A > 0f ? i.Sprite : null;
            return sprite is not null && sprite.Name.StartsWith("Btn_", StringComparison.Ordinal);
        }

        /// <summary>The picture or its holder has a button with something to do, a sprite button, or a collider with a handler.</summary>
        private static bool TakesPresses(GameObject obj)
        {
            foreach (var o in new[] { obj, obj.Transform.Parent?.GameObject })
            {
                if (o is null) continue;
                if (o.GetComponent<Button>() is { } b && b.OnClick.ListenerCount > 0) return true;
                if (o.GetComponent<ToolkitButton>() is not null) return true;
                if (o.GetComponent<BoxCollider>() is { Enabled: true } && o.GetComponents<Behaviour>().Any(c => c is not SpriteRenderer)) return true;
            }
            return false;
        }
    }

    [Fact]
    public void No_button_picture_shows_without_something_to_do_when_pressed()
    {
        Assert.True(tour.Failure is null, tour.Failure);
        Assert.Empty(tour.DeadButtons);
    }

    /// <summary>A choice's grid: the nearest holder above a button's own holder that is not the canvas.</summary>
    private static string? Group(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        if (parent is null || parent.GetComponent<Canvas>() is not null) return null;
        var grand = parent.Parent;
        return grand is not null && grand.GetComponent<Canvas>() is null && grand.Parent is not null ? grand.Name : parent.Name;
    }

    private static bool LeavesTheStation(GameObject pressed)
    {
        if (PipKitchen.Game.Scenes.Shell.HomeButtons.All.Contains(pressed.Name) || pressed.Name == "Eat_Again") return true;
        for (var t = pressed.Transform; t is not null; t = t.Parent)
            if (t.Name is "Level_Complete_Pop_Up" or "Loading_Panel" or "Flying_Coins" or "Result_Buttons") return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Stations))]
    public void Left_alone_at_each_step_the_hand_points_at_what_the_step_needs(string station)
    {
        var steps = tour.Steps.Where(s => s.Scene == station).ToList();
        foreach (var s in steps) output.WriteLine(s.ToString());
        Assert.True(tour.Failure is null, tour.Failure + " | " + tour.Route);
        Assert.NotEmpty(steps);
        // At a table of free choices the hand may offer any of the things the child goes on to use there.
        var wrong = FreeChoice.Contains(station)
            ? steps.Where(s => !HandNear(s) && (s.PointedAt is null || !steps.Any(o => Fits(s with { Pressed = o.Pressed, PressedGroup = o.PressedGroup })))).ToList()
            : steps.Where(s => !HandNear(s) && !Fits(s)).ToList();
        Assert.True(wrong.Count == 0, "the hint pointed elsewhere: " + string.Join("; ", wrong));
    }

    /// <summary>The station's own hand was up, next to what the child went on to press.</summary>
    private static bool HandNear(Step s) => s.OtherHandDistance is < IdleHintHand.NearEnough + 0.5f;

    private static bool Fits(Step s) => s.PointedAt is not null
        && (s.PointedAt == s.Pressed || (s.PressedGroup is not null && s.PointedGroup == s.PressedGroup));
}
