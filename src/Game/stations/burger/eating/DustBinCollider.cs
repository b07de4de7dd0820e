using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A bin that swallows stickers and toys dropped on it.</summary>
public sealed class DustBinCollider : Behaviour
{
    public const string BinSoundName = "trash 3Snd";

    protected override void OnTriggerEnter(BoxCollider other)
    {
        var item = other.GameObject;
        if (!item.CompareTag("Sticker") && !item.CompareTag("Toy")) return;
        Engine.Destroy(item);
        Engine.Find(BinSoundName)?.GetComponent<PipKitchen.Engine.Audio.AudioSource>()?.Play();
    }
}
