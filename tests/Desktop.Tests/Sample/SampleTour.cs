using System.Numerics;
using PipKitchen.Desktop.Running;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Sample;

/// <summary>
/// The "tour" of the stand-in scene: it taps the play button now and then and is done after its time
/// (the run's --seconds, else ten seconds).
/// </summary>
public sealed class SampleTour : IAutoplayRun
{
    public const double DefaultSeconds = 10;
    private static readonly Vector2 PlayButton = new(640, 420);

    private readonly GameEngine _engine;
    private readonly ScriptedPointer _pointer;
    private readonly int _frames;
    private int _frame;

    public SampleTour(GameEngine engine, ScriptedPointer pointer, double? seconds)
    {
        _engine = engine;
        _pointer = pointer;
        _frames = (int)Math.Ceiling((seconds ?? DefaultSeconds) / HeadlessHost.StepSeconds - 1e-3);
    }

    public bool IsOver { get; private set; }
    public bool Finished => IsOver && FailureReason is null;
    public string? FailureReason { get; private set; }

    public void Step()
    {
        if (IsOver) return;
        _frame++;
        if (_frame > 30 && _engine.Scenes.ActiveSceneName != SampleScene.Name)
        {
            FailureReason = "the sample scene did not load";
            IsOver = true;
            return;
        }
        // Done once its frames have run, so a run limited to the same time finishes the tour.
        if (_frame > _frames) { IsOver = true; return; }
        if (_frame % 120 == 60 && _pointer.Pending == 0) _pointer.TapScreen(PlayButton);
    }
}
