using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>The "not now" answer of something a child pressed that cannot do its work yet: a wobble and a soft thud.</summary>
public static class RefusedTap
{
    public const string Sound = "locked";
    public const float Volume = 0.7f;

    public static void Answer(GameObject? pressed)
    {
        if (pressed is null || !pressed.IsAlive()) return;
        // Calm motion: the soft thud alone, no wobble.
        if (!pressed.Engine.CalmMotion) pressed.Engine.Tweens.ShakePosition(pressed, new Vector3(8f, 0f, 0f), 0.3f);
        pressed.Engine.Audio.PlayOneShot(Sound, Volume);
    }
}
