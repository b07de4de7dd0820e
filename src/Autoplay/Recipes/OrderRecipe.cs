using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;

namespace PipKitchen.Autoplay;

/// <summary>The order scene: answer the ringing telephone, look at the card, and accept the order.</summary>
[SceneRecipe(SceneNames.OrderSandwich)]
[SceneRecipe(SceneNames.OrderFries)]
internal sealed class OrderRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        var scene = player.SceneName;
        yield return player.Seconds(1f);
        yield return player.Tap(L.Telephone);
        yield return player.Tap(L.AcceptButton);
        yield return AutoplayPlayer.Frames(2);
        // Before level 15 the notice comes up: off to the levels instead.
        if (player.SceneName == scene && player.Engine.Find(L.Notice) is not null) yield return player.Tap(L.NoticePlayButton);
        yield return player.WaitToLeave(scene);
    }
}
