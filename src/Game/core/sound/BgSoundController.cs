using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Core;

/// <summary>The background music holder: one for the whole run; a later copy removes itself and the tune plays on.</summary>
[ProcessWideState]
public sealed class BgSoundController : Behaviour
{
    public static BgSoundController? Instance { get; private set; }

    public AudioSource? MainBgSound;

    protected override void Awake()
    {
        if (Instance is { } live && live.IsAlive() && live != this)
        {
            // Switched off at once so the copy's tune never starts over the one playing.
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    internal static void ResetStatics() => Instance = null;
}
