using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// The station's idle hint: after <see cref="IdleSeconds"/> without a touch (from the scene's start or the
/// last release) a hand taps the air over the station's next thing, following it if it moves, and goes at
/// the next press. It stays away while a pop-up covers the scene or while nothing waits for the child.
/// </summary>
public sealed class IdleHintHand : Behaviour
{
    public const float IdleSeconds = Wating_for_hint_script.IdleSeconds;

    /// <summary>Where the fingertip sits against the hand picture's centre (world units).</summary>
    public static readonly Vector2 FingerOffset = new(0.35f, -0.45f);

    public NextThing? Steps;
    public GameObject? Hand;
    private SpriteRenderer? _look;
    private float _idle;
    private int _warming;

    /// <summary>The object the hand points at while it shows, else null.</summary>
    public GameObject? PointingAt { get; private set; }

    /// <summary>
    /// Another hint hand of the station that already shows at the next thing; this one then stays away, so
    /// the child sees one hand. A hand left up somewhere else does not count.
    /// </summary>
    public GameObject? DeferredTo { get; private set; }

    private readonly List<SpriteRenderer> _otherHands = new();
    private readonly List<SpriteRenderer> _silenced = new(8);

    // A pop-up of the scene before leaves the flag up; each station starts with its hint allowed.
    // The hand stays active and shows by its renderer, drawn once at the start so its first appearance makes
    // no garbage in a quiet scene.
    protected override void Start()
    {
        Wating_for_hint_script.popup_value = false;
        _look = Hand?.GetComponent<SpriteRenderer>();
        var roots = Engine.Roots;
        for (var i = 0; i < roots.Count; i++) CollectHands(roots[i]);
        // Drawn, all but invisibly, in the first frame, so the frame's draw list has room for it before it is needed.
        if (_look is not null) (_look.Color, _look.Enabled) = (new Color(1f, 1f, 1f, 0.002f), true);
        _warming = 2;
        Steps?.WarmUp();
    }

    protected override void Update()
    {
        if (_warming > 0 && --_warming == 0) Hide();
        var input = Engine.Input;
        if (Wating_for_hint_script.popup_value || input.IsDown || input.WasPressedThisFrame)
        {
            _idle = 0f;
            Hide();
            return;
        }
        _idle += Engine.Time.DeltaTime;
        if (_idle < IdleSeconds) return;
        var target = Steps?.Current;
        if (target is null || Hand is null) { Hide(); return; }
        var at = ScriptedPointer.CentreOf(Engine, target);
        if (OtherHandNear(at) is { } other)
        {
            Hide();
            DeferredTo = other;
            return;
        }
        PointingAt = target;
        var bob = 0.12f * MathF.Sin(Engine.Time.Time * 7f);
        Hand.Transform.Position = new Vector3(at.X + FingerOffset.X, at.Y + FingerOffset.Y + bob, Hand.Transform.Position.Z);
        if (_look is not null) { _look.Color = Color.White; _look.Enabled = true; }
        SilenceOtherHands();
    }

    /// <summary>A hand left up elsewhere steps aside while this one shows, so the child sees one hand.</summary>
    private void SilenceOtherHands()
    {
        foreach (var hand in _otherHands)
        {
            if (!hand.IsAlive() || !hand.Enabled || !hand.GameObject.ActiveInHierarchy) continue;
            hand.Enabled = false;
            _silenced.Add(hand);
        }
    }

    /// <summary>A hint hand of the station's own that already shows next to <paramref name="at"/>, if any.</summary>
    private GameObject? OtherHandNear(Vector3 at)
    {
        foreach (var hand in _otherHands)
        {
            if (!hand.IsAlive() || !hand.Enabled || !hand.GameObject.ActiveInHierarchy) continue;
            var p = hand.Transform.Position;
            var dx = p.X - at.X;
            var dy = p.Y - at.Y;
            if (dx * dx + dy * dy <= NearEnough * NearEnough) return hand.GameObject;
        }
        return null;
    }

    /// <summary>How close (world units) another hand must be to the next thing to count as pointing at it.</summary>
    public const float NearEnough = 2.5f;

    private void CollectHands(GameObject obj)
    {
        if (obj != Hand && obj.GetComponent<SpriteRenderer>() is { Sprite.Name: HandSprite } look) _otherHands.Add(look);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) CollectHands(t.GetChild(i).GameObject);
    }

    public const string HandSprite = "Hint_Hand";

    private void Hide()
    {
        PointingAt = null;
        DeferredTo = null;
        foreach (var hand in _silenced)
            if (hand.IsAlive()) hand.Enabled = true;
        _silenced.Clear();
        if (_look is not null) _look.Enabled = false;
    }
}
