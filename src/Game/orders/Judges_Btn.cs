using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The comparison pop-up's judges button: the dish goes along as a kept picture, the order record stays,
/// and the judges scene opens.
/// </summary>
public sealed class Judges_Btn : Behaviour
{
    public void Open_Judges()
    {
        if (Engine.Find(DishSnapshot.KeptName) is { } old) Engine.Destroy(old);
        if (Engine.FindObjectOfType<IToppingTable>()?.All_Burger is { } dish)
        {
            var copy = DishSnapshot.Take(Engine, dish, DishSnapshot.KeptName);
            Engine.Scenes.KeepAcrossLoads(copy);
        }
        if (Donut_Controller_Comparison_KV.Live is { } record)
        {
            // The record's canvas follows the screen wherever the record is moved, so its pieces go away here.
            record.Compare_Pop_Up?.SetActive(false);
            record.Small_Pop_Up_Add_Text?.SetActive(false);
            record.Hint_Hand_Item_Order?.SetActive(false);
        }
        Engine.Scenes.Load(SceneNames.Judges);
    }
}
