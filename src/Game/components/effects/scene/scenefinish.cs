namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>A plain scene ending: the next arrow comes in and stays still.</summary>
public sealed class scenefinish : SceneEndEffect
{
    public override void nexteffect() { }
}
