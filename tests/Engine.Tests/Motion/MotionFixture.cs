using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

/// <summary>A headless engine with an awake scene, stepped in 1/60 s frames.</summary>
internal sealed class MotionFixture : IDisposable
{
    public MotionFixture() { Host = new HeadlessHost(); }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public TweenService Tweens => Engine.Tweens;

    public GameObject Make(string name = "o", Transform? parent = null) => Engine.CreateObject(name, parent);

    public void Frames(int n) => Host.StepFrames(n);

    /// <summary>Steps whole frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds * 60f));

    public void Dispose() => Host.Dispose();
}
