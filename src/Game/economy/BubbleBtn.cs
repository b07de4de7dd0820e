using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>A soap bubble: it goes by itself after 8 s; tapped, it pops (a coin bubble also pays a coin and a star).</summary>
public sealed class BubbleBtn : Behaviour
{
    public const float Lifetime = 8f;

    /// <summary>True for a coin bubble.</summary>
    public bool IsCoinBubble;

    private bool _popped;

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(IsCoinBubble ? OnClickCoinBubble : OnClickSimpleBubble);
        Invoke(nameof(DestroyObj), Lifetime);
    }

    public void OnClickSimpleBubble() => Pop(false);

    public void OnClickCoinBubble() => Pop(true);

    public void DestroyObj() => Engine.Destroy(GameObject);

    private void Pop(bool coin)
    {
        // A bubble pops once, however often it is tapped.
        if (_popped) return;
        _popped = true;
        StartRoutine(Popping(coin));
    }

    private IEnumerator Popping(bool coin)
    {
        if (GetComponent<Image>() is { } image && BubbleEffect.Instance?._KissSprt is { } popped) image.Sprite = popped;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<Image>() is { } look) look.Enabled = false;
        }
        Engine.Tweens.KillAll(GameObject);
        Engine.Audio.PlayOneShot("pop", 0.8f);
        yield return Wait.Seconds(0.01f);
        if (coin && CoinHandler.Instance is { } wallet && wallet.IsAlive()) wallet.GenerateCoin_Star(Transform.Position);
        CancelInvoke(nameof(DestroyObj));
        Invoke(nameof(DestroyObj), 1f);
    }
}
