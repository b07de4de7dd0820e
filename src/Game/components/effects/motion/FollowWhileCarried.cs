using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// While the child carries <see cref="Carried"/>, this object comes along beside it (the fryer basket lifts
/// with the fries in it) and settles back at its place when they are let go.
/// </summary>
public sealed class FollowWhileCarried : Behaviour
{
    public GameObject? Carried;
    private Vector3 _home;
    private Vector3 _offset;
    private bool _following;

    protected override void Start() => _home = Transform.Position;

    protected override void LateUpdate()
    {
        var input = Engine.Input;
        var held = Carried is { ActiveInHierarchy: true } carried && input.IsDown && input.PressedObject == carried;
        if (held)
        {
            if (!_following)
            {
                Engine.Tweens.KillAll(GameObject);
                _offset = Transform.Position - Carried!.Transform.Position;
                _following = true;
            }
            Transform.Position = Carried!.Transform.Position + _offset;
            return;
        }
        if (!_following) return;
        _following = false;
        Engine.Tweens.Move(GameObject, _home, 0.3f);
    }
}
