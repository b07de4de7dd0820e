using PipKitchen.Engine;

namespace PipKitchen.Game.Promo;

/// <summary>
/// Opens and closes the more-games page. The list and the featured slot wake the first time the page
/// opens, so their downloads run while someone is looking.
/// </summary>
public sealed class MoreAppsPageSwitch : Behaviour
{
    public GameObject? page;
    public GameObject[] wakeOnOpen = Array.Empty<GameObject>();

    public void Open()
    {
        page?.SetActive(true);
        foreach (var part in wakeOnOpen) part.SetActive(true);
    }

    public void Close() => page?.SetActive(false);
}
