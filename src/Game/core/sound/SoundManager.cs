using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// Keeps the task and level completion effects alive for the whole run. The first one kept is the one
/// used; a copy met in a later scene stays in its scene and goes with it.
/// </summary>
[ProcessWideState]
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance { get; private set; }

    public ParticleEffect? _TaskCompletePart;
    public ParticleEffect? _LevelCompletePart;

    protected override void Start()
    {
        if (Instance is { } live && live.IsAlive()) return;
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (_TaskCompletePart is not null) DontDestroyOnLoad(_TaskCompletePart.GameObject);
        var myPart = Find("MyPart");
        if (myPart is not null) DontDestroyOnLoad(myPart);
        if (Find("TaskComplete")?.GetComponent<ParticleEffect>() is { } task) _TaskCompletePart = task;
        if (myPart?.GetComponent<ParticleEffect>() is { } level) _LevelCompletePart = level;
    }

    public void TaskCompleteParticel() => _TaskCompletePart?.Play();

    public void LevelCompleteParticel() => _LevelCompletePart?.Play();

    internal static void ResetStatics() => Instance = null;
}
