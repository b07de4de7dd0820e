using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A move that scenes and animation events can ask for: go to (X, Y), then call an operation by name.</summary>
public sealed class MoveTo : Behaviour
{
    public void Moveto(GameObject target, float X, float Y, float time, float delaytime, Ease easingEffect, string oncompltefunction, GameObject obj)
    {
        if (target is null) { Engine.Log.Error("MoveTo: no object to move"); return; }
        var move = Engine.Tweens.MoveXY(target, new Vector2(X, Y), time).SetDelay(delaytime).SetEase(easingEffect);
        if (obj is not null && !string.IsNullOrEmpty(oncompltefunction)) move.OnComplete(obj, oncompltefunction);
    }
}
