using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Components;

/// <summary>
/// The bite-mark maker of <see cref="EatScript"/>: a plain object, not placed in the scene. A bite inside
/// the plate's rectangle plays the eating sound and leaves a copy of the "DepthMask" object there.
/// </summary>
public sealed class FinalScene
{
    public const string EatingSoundName = "eatingsound";
    public const string DepthMaskName = "DepthMask";

    private GameEngine? _engine;

    internal void Bind(GameEngine engine) => _engine = engine;

    public static bool IsInsideBiteArea(float x, float y) => y > -1.91f && y < 0f && x > -2.4f && x < 2.4f;

    public void AddMask(float x, float y)
    {
        var engine = _engine ?? throw new InvalidOperationException("FinalScene is used before its EatScript woke");
        engine.Log.Info("Rect Start");
        if (IsInsideBiteArea(x, y))
        {
            var sound = engine.Find(EatingSoundName)?.GetComponent<AudioSource>();
            if (sound is not null) sound.Play();
            else engine.Log.Error("no " + EatingSoundName + " audio source to play");
            var mask = engine.Find(DepthMaskName);
            if (mask is not null) engine.Instantiate(mask, new Vector3(x, y, 0f), Vector3.Zero);
            else engine.Log.Error("no " + DepthMaskName + " object to copy");
            engine.Log.Info("In To The Rect Start");
        }
        engine.Log.Info("Rect End");
    }
}
