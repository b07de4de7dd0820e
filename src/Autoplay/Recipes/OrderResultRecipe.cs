using System.Collections;
using PipKitchen.Game.Orders;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;

namespace PipKitchen.Autoplay;

/// <summary>The comparison pop-up after a finished order: watch the marks appear, then go to the judges.</summary>
internal static class OrderResultRecipe
{
    public static bool IsUp(AutoplayPlayer player) => player.Engine.Find(L.ComparePopUp) is not null;

    public static IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => player.IsTappable(L.JudgesButton), "the comparison to show its buttons");
        yield return player.Seconds(1.5f);
        var marks = Donut_Controller_Comparison_KV.Live?.marks_total ?? 0f;
        player.Engine.Log.Info("order compared: " + Donut_Controller_Comparison_KV.MarksText(marks) + " marks");
        yield return player.Tap(L.JudgesButton);
    }
}
