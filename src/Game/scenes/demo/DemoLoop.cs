using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Demo;

/// <summary>Keeps the demo going: shows the one-shot effects again every few seconds and runs the coin past the marker.</summary>
public sealed class DemoLoop : Behaviour
{
    public const float ReplaySeconds = 5f;
    public const string ArrivedOperation = nameof(RunBack);

    public readonly List<GameObject> Replays = new();
    public GameObject? Runner;
    public MoveTo? Mover;

    private bool _outbound = true;

    protected override void Start()
    {
        StartRoutine(Replay());
        RunBack();
    }

    /// <summary>Sends the runner coin the other way (it is called again when it arrives).</summary>
    public void RunBack()
    {
        if (Runner is null || Mover is null) return;
        var x = _outbound ? 4.6f : 2.6f;
        _outbound = !_outbound;
        Mover.Moveto(Runner, x, -1.2f, 1.5f, 0.5f, Ease.InOutSine, ArrivedOperation, GameObject);
    }

    private IEnumerator Replay()
    {
        while (true)
        {
            yield return Wait.Seconds(ReplaySeconds);
            foreach (var o in Replays) o.SetActive(false);
            yield return null;
            foreach (var o in Replays) o.SetActive(true);
        }
    }
}
