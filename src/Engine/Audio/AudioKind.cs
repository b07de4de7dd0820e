namespace PipKitchen.Engine.Audio;

/// <summary>What a clip is, for the volume it answers to: each kind has a volume of its own.</summary>
public enum AudioKind : byte
{
    Effect,
    Music,
    /// <summary>Spoken prompts (the clips with a caption).</summary>
    Voice,
}
