using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>A station's next button: opens the next station of the chain.</summary>
public class Next_Btn : Behaviour
{
    public string Scene_Name = "";

    public virtual void Next_Btn_() => Engine.Scenes.Load(Scene_Name);

    /// <summary>One flying coin from <paramref name="pos"/> to the scene's coin bar.</summary>
    public void giveCoin(Vector3 pos) => Engine.FindObjectOfType<ICoinWallet>()?.GenerateCoin(pos);
}
