using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Components;

/// <summary>
/// The end of a small scene: the "next" arrow bounces in from the side and the two task sounds play.
/// When the arrow has arrived, <see cref="nexteffect"/> runs.
/// </summary>
public abstract class SceneEndEffect : Behaviour
{
    public const string NextName = "next";
    public static readonly Vector2 NextPlace = new(8.91f, -1.14f);
    public const float NextTime = 1f;
    private static readonly string[] TaskSounds = ["task5", "task4"];

    public void endscene()
    {
        var next = Find(NextName);
        if (next is not null)
            Engine.Tweens.MoveXY(next, NextPlace, NextTime).SetEase(Ease.OutBounce).OnComplete(GameObject, nameof(nexteffect));
        else
            Engine.Log.Error(GetType().Name + ": no \"" + NextName + "\" object to bring in");
        foreach (var name in TaskSounds)
        {
            var sound = Find(name)?.GetComponent<AudioSource>();
            if (sound is not null) sound.Play();
            else Engine.Log.Error(GetType().Name + ": no \"" + name + "\" sound to play");
        }
        OnSceneEnd();
    }

    /// <summary>Runs once the next arrow has arrived.</summary>
    public abstract void nexteffect();

    /// <summary>Anything more the ending does at once.</summary>
    protected virtual void OnSceneEnd() { }
}
