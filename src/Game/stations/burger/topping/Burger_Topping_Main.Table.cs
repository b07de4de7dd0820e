using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

// What the done button reads from the burger table (the burger table has no home button of its own).
public sealed partial class Burger_Topping_Main : IToppingTable
{
    GameObject? IToppingTable.Next_Btn => Next_Btn;
    GameObject? IToppingTable.Level_Complete_Pop_Up => Level_Complete_Pop_Up;
    GameObject? IToppingTable.All_Burger => All_Burger;
    GameObject[] IToppingTable.Burger_Top => Burger_Top;
    Text? IToppingTable.Level_No_Text => Level_No_Text;
    GameObject? IToppingTable.Home_Btn => null;
}
