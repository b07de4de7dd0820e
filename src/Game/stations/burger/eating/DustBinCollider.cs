using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A bin that swallows stickers and toys dropped on it.</summary>
public sealed class DustBinCollider : TriggerZone
{
    public const string BinSoundName = "trash 3Snd";
    public const string StickerTag = "Sticker", ToyTag = "Toy";

    // The bin itself may have any name or tag: only what is dropped on it is tested.
    public override bool Matches(BoxCollider other)
        => ZoneMatch.Is(other.GameObject.Tag, StickerTag) || ZoneMatch.Is(other.GameObject.Tag, ToyTag);

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        Engine.Destroy(other.GameObject);
        Engine.Find(BinSoundName)?.GetComponent<PipKitchen.Engine.Audio.AudioSource>()?.Play();
        yield break;
    }
}
