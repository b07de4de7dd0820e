/*
 * Takes one big coin of the shower from landing to removal. CoinHandler calls AssignEffect after
 * the 0.7 second fall, which starts an endless idle motion. A tap, wired up in Awake, runs Burst,
 * which hides the coin, reports its position to the wallet and destroys it.
 */
using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>A big coin of the shower: it idles with one of five little motions until it is tapped.</summary>
public sealed class CoinMethod : Behaviour
{
    /// <summary>The motion drawn, 1 to 5 (0 before it landed).</summary>
    public int Motion;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(DestroyCoin);

    public void AssignEffect()
    {
        // The upper bound is exclusive, so this draws 1 to 5 and the default case below is 5.
        Motion = Engine.Random.Range(1, 6);
        var t = Engine.Tweens;
        switch (Motion)
        {
            case 1: t.ScaleXY(GameObject, 0.8f * Transform.LocalScale.X, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong); break;
            case 2: t.RotateZ(GameObject, 180f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong); break;
            case 3: t.MoveY(GameObject, Transform.Position.Y + 0.2f, 0.7f).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong); break;
            case 4: GameObject.AddComponent<CoinNeedle>(); break;
            default: GameObject.AddComponent<CoinJelly>(); break;
        }
    }

    /// <summary>The coin's button.</summary>
    public void DestroyCoin() => StartRoutine(Burst());

    private IEnumerator Burst()
    {
        // Switched off before the wait, so a second tap cannot count this coin twice towards
        // _CoinRange, the number that opens the wallet's pop-up.
        if (GetComponent<Button>() is { } button) button.Interactable = false;
        if (GetComponent<Image>() is { } image) image.Enabled = false;
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.GetComponent<ParticleEffect>()?.Play();
        Engine.Audio.PlayOneShot("coin", 0.8f);
        yield return Wait.Seconds(0.1f);
        if (CoinHandler.Instance is { } wallet && wallet.IsAlive()) wallet.GenerateCoinForBigCoin(Transform.Position);
        var holder = Transform.Parent?.GameObject ?? GameObject;
        Engine.Destroy(holder, 1f);
    }
}
