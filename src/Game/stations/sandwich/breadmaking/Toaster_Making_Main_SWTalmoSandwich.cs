using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>The toaster station: publishes itself and, for brown bread, gives every slice of the scene its brown look.</summary>
[ProcessWideState]
public sealed class Toaster_Making_Main_SWTalmoSandwich : Behaviour
{
    public static Toaster_Making_Main_SWTalmoSandwich? _inst;

    /// <summary>The scene's next button, waiting off screen until two slices are on the plate.</summary>
    public GameObject? Next_Btn;

    /// <summary>The slices of the scene in their white look (and the looks their handles swap in).</summary>
    public GameObject[] Current_Toast = [];

    /// <summary>The brown look of each entry of <see cref="Current_Toast"/>.</summary>
    public GameObject[] Change_Toast_Sprite = [];

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        if (GameManager.Instance._G_Bread != 2) return;
        var n = Math.Min(Current_Toast.Length, Change_Toast_Sprite.Length);
        for (var i = 0; i < n; i++) SandwichKit.CopyLook(Current_Toast[i], Change_Toast_Sprite[i]);
    }
}
