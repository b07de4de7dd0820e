using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>
/// Soap bubbles rise across the screen for the first 15 s of a scene, a batch every 3 s. Spawn point 0 is
/// never chosen; each bubble starts at a point's x and drifts to another point's x at the first point's height.
/// </summary>
[ProcessWideState]
public sealed class BubbleEffect : Behaviour
{
    public const float FirstBatch = 0.2f;
    public const float BatchEvery = 3f;
    public const float BubblingFor = 15f;
    public const float BiggestScale = 1.3f;

    public static BubbleEffect? Instance;

    public bool _StartBubbling = true;
    public GameObject[] _SpawnPoint = [];
    public GameObject[] _Bubble_Pref = [];
    public Sprite? _KissSprt;

    /// <summary>Where new bubbles are made (none: at the scene's top level).</summary>
    public Transform? BubbleParent;

    internal static void ResetStatics() => Instance = null;

    protected override void Start()
    {
        Instance = this;
        StartBubbleForBathScene();
    }

    public void StartBubbleForBathScene()
    {
        StartInvoking();
        Invoke(nameof(StopInvoking), BubblingFor);
    }

    public void StartInvoking() => InvokeRepeating(nameof(StarBubbling), FirstBatch, BatchEvery);

    public void StopInvoking() => CancelInvoke(nameof(StarBubbling));

    public void StarBubbling() => StartRoutine(InstantiateBubble());

    public IEnumerator InstantiateBubble()
    {
        var n = _SpawnPoint.Length;
        if (n < 2 || _Bubble_Pref.Length == 0) yield break;
        var i = Engine.Random.Range(1, n);
        while (i > 0)
        {
            var template = _Bubble_Pref[Engine.Random.Range(0, _Bubble_Pref.Length)];
            var bubble = Engine.Instantiate(template, BubbleParent);
            bubble.SetActive(true);
            var r = Engine.Random.Range(0.8f, BiggestScale);
            bubble.Transform.LocalScale = new Vector3(r, r, 0f);
            var start = _SpawnPoint[i].Transform.Position;
            bubble.Transform.Position = new Vector3(start.X, bubble.Transform.Position.Y, 0f);
            var target = _SpawnPoint[Engine.Random.Range(1, n)].Transform.Position;
            Engine.Tweens.MoveXY(bubble, new Vector2(target.X, start.Y), Engine.Random.Range(10f, 12f)).SetEase(Ease.Linear);
            yield return Wait.Seconds(Engine.Random.Range(0.01f, 1f));
            i--;
        }
    }
}
