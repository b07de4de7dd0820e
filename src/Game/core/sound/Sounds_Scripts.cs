using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Core;

/// <summary>Holds six ready sound sources for buttons and drags to play by binding.</summary>
[ProcessWideState]
public sealed class Sounds_Scripts : Behaviour
{
    public static Sounds_Scripts? _inst;

    public AudioSource? Click_1, Click_2, Click_3, Drag_1, Drag_2, Drag_3;

    protected override void Start() => _inst = null;

    internal static void ResetStatics() => _inst = null;
}
