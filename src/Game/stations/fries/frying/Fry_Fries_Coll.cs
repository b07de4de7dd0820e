using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// The raw fries reaching the fryer: they go into the basket, fry for 2.65 s with the frying sound and 4.65 s
/// more in bubbling oil with the basket shaking, then the fried fries can be carried to the box.
/// </summary>
public sealed class Fry_Fries_Coll : NamedTriggerZone
{
    public const float FryingSeconds = 2.65f;
    public const float BubblingSeconds = 4.65f;
    public static readonly Vector3 FriedBox = new(4.07f, 1.77f, 1f);

    /// <summary>The fries in the basket; later carried to the box.</summary>
    public GameObject? Active_Item;

    public GameObject? Fries_Anim;
    public GameObject? Current_Indication;
    public GameObject? Next_Indication;
    public GameObject? Loading_Bar_Panel;
    public GameObject? Loading_Bar_Front;

    /// <summary>The serving box's zone object, shown once the fries are done.</summary>
    public GameObject? Ready_Trey_Coll;

    public AudioSource? Fry_s;
    public AudioSource? Oil_s;
    public AudioSource? Drag_s;
    public AudioSource? Vo_Fries_In_Trey;

    protected override IEnumerator MatchedEntry(BoxCollider other)
    {
        FryerDrop.Swallow(GameObject, Current_Indication, other);
        Active_Item?.SetActive(true);
        Loading_Bar_Panel?.SetActive(true);
        Loading_Bar_Front?.SetActive(true);
        Loading_Bar_Front?.GetComponent<Animator>()?.Restart();
        Drag_s?.Play();
        Fry_s?.Play();
        yield return Wait.Seconds(FryingSeconds);
        Fry_s?.Stop();
        Oil_s?.Play();
        Fries_Anim?.SetActive(true);
        yield return Wait.Seconds(BubblingSeconds);
        Oil_s?.Stop();
        Next_Indication?.SetActive(true);
        Loading_Bar_Panel?.SetActive(false);
        Ready_Trey_Coll?.SetActive(true);
        if (Active_Item?.GetComponent<BoxCollider>() is { } fried)
        {
            fried.Enabled = true;
            fried.Size = FriedBox;
        }
        Vo_Fries_In_Trey?.Play();
        var cheer = FriesKit.Cheer;
        cheer?.Part_s();
        cheer?.P_V_FX_Thin_Star();
        cheer?.P_Complete();
        yield return Wait.Seconds(0.1f);
    }
}
