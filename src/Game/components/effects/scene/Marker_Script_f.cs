using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A map marker: when shown it brings up the current and next packets; when something touches it, the
/// marker icon gives way to the reached marker.
/// </summary>
public sealed class Marker_Script_f : Behaviour
{
    public GameObject? Marker_icon;
    public GameObject? Marker;
    public GameObject? Current_Packet;
    public GameObject? Next_Packet;
    public float distance = 10f;

    /// <summary>True once the marker has been shown.</summary>
    public bool isActive;

    protected override void OnEnable()
    {
        isActive = true;
        Current_Packet?.SetActive(true);
        Next_Packet?.SetActive(true);
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        SetSpriteShown(Marker_icon, false);
        SetSpriteShown(Marker, true);
    }

    private static void SetSpriteShown(GameObject? obj, bool shown)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } r) r.Enabled = shown;
    }
}
