using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Burger;

namespace PipKitchen.Game.Scenes.Fries;

/// <summary>The fries stations' own buttons on top of the shared station stage.</summary>
public static class FriesStationKit
{
    /// <summary>Where the home button sits unless a coin bar takes that corner.</summary>
    public static readonly Vector2 HomeCorner = new(-560, 290);

    /// <summary>Where the home button sits beside the coin bar (as on the fries table).</summary>
    public static readonly Vector2 HomeBesideCoinBar = new(-290, 300);

    /// <summary>The home button: forget the meal in progress, then back to the menu.</summary>
    public static Button HomeButton(StationKit stage, Vector2? at = null)
    {
        var holder = stage.Engine.CreateObject("Home", stage.Canvas);
        var meal = holder.AddComponent<Home_Btn_Fries>();
        var home = holder.AddComponent<Home_Btn>();
        return Ui.PictureButton(stage.Engine, stage.Canvas, FriesLayout.HomeButton, "Btn_Home", at ?? HomeCorner,
            () => { meal._Home_Main(); home._Home_Main(); }, 0.5f, pulse: false);
    }

    /// <summary>The station's next button, parked off screen: its coins fly from it to the coin bar, then <paramref name="scene"/>.</summary>
    public static GameObject NextButton(StationKit stage, string scene)
    {
        var next = stage.Engine.CreateObject("Next_Btn_Scene", stage.Canvas).AddComponent<Next_Btn_Fries>();
        next.Scene_Name = scene;
        var holder = stage.NextButton(next.Next_Btn_, FriesLayout.NextButton);
        next.Coin_From = holder;
        return holder;
    }

    /// <summary>The coin bar the next button's coins fly to; call it after everything else on the canvas.</summary>
    public static void CoinBar(StationKit stage)
    {
        var wallet = Progression.CoinBarKit.Add(stage.Engine, stage.Canvas);
        Progression.CoinBarKit.AddFlyingLayer(stage.Engine, stage.Canvas, wallet);
    }
}
