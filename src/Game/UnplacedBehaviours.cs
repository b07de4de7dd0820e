namespace PipKitchen.Game;

/// <summary>
/// The behaviours the game's design names that none of our scenes places. They are built and tested like the
/// rest, so a scene designer can put them on an object; they are not dead code. Each entry says why no scene
/// of ours carries it. A test builds every scene and keeps this list honest both ways.
/// </summary>
public static class UnplacedBehaviours
{
    public static IReadOnlyList<(Type Type, string Why)> All { get; } =
    [
        // Scenes of the older flow that the game does not build ("SplashScene", "SelectionScene", "MainScene").
        (typeof(Core.Splash_Scene), "the older splash's timer; our splash runs on Splash"),
        (typeof(Core.Splash_Scene_KV), "a splash timer for scenes that carry it; our splash does not"),
        (typeof(Core.Selection_Scene), "the older burger selection's next button; the burger levels open the topping table themselves"),
        (typeof(Core.LoadingScene), "the plain loading-bar scene; loads go through the loading panel instead"),
        (typeof(Ads.LoadScreenWithNativeAd_ZUN), "the loading panel with a native ad; our loading panel shows none"),
        // Duplicates of a kept object or sound holder that our scenes set up another way.
        (typeof(Core.Dont_destroy), "a kept marker: our splash keeps its objects with Dont_Destroy_Script"),
        (typeof(Core.BgSoundScript), "a kept music holder: our splash keeps the music with BgSoundController"),
        (typeof(Core.Sounds_Scripts), "six ready sound sources for bindings: our buttons and drags play through the sound manager"),
        // Variants of a station's piece that our version of the station does not use.
        (typeof(Components.EatScript), "bite-by-press eating of any dish: each eating scene of ours has its own eating script"),
        (typeof(Components.Generate_Item_Drag), "a placed burger topping that moves again: our burger table places toppings with Drag_Generic_Burger_Top"),
        (typeof(Components.Generate_Item_Drag_Sandwich_1), "a placed sandwich topping that moves again: our sandwich table places toppings with its own drag handles"),
        (typeof(Components.Own_drag_SCript), "a handle that ignores the pointer: an item of ours that must not move carries no handle"),
        (typeof(Components.dg2), "the corner-bound variant of dg: no item of ours is held to the lower right"),
        (typeof(Stations.Burger.Grid_Anim_Stop), "stops a grid's opening animation by its last event: our grids' animations end on their own"),
        (typeof(Stations.Burger.Topping_Grid_Anim_False_1), "stops another grid's animation shortly after it shows: our topping tables show one grid at a time"),
        (typeof(Stations.Sandwich.Prefab_generator_Sandwich_1), "the sandwich's painting generator: our sandwich table places pieces, it does not paint"),
        (typeof(Stations.Sandwich.Topping_Collider_SW_1), "a second sandwich topping zone: the table has one"),
        (typeof(Stations.Burger.LoopVibration), "buzzing while the mincer grinds: the desktop has no vibration motor"),
        (typeof(Components.scenefinish), "a plain scene ending: our stations end with their next button"),
        // Level-complete and shop pieces our pop-ups replace.
        (typeof(Economy.LevelCompleteManager), "the puppy completion screen: our completion is the level-complete pop-up"),
        (typeof(Core.Level_Text_Show), "the level banner's grow-in: the topping tables show their banner through LevelBannerIntro"),
        (typeof(Economy.Deactive_Btn_2), "switches every tagged button off and on: our panels and pop-ups block what is beneath them"),
        (typeof(Economy.ShopItemEffect), "a wobbling shop item: the game has no shop"),
        // Ad and promotion pieces with no call point in our scenes.
        (typeof(Ads.DestroyableInterstitialAdCaller_QJ), "an item locked behind an interstitial: our items are locked by coins or rewarded videos"),
        (typeof(Ads.DestroyableRewardedAdCaller_QJ), "a rewarded-video lock over one item: our video-locked items carry LockedItem"),
        (typeof(Ads.RewardedVideoConfirmationPopup_ZUN), "the \"watch a video?\" panel: our video locks start the video from their own pop-up"),
        (typeof(Promo.AppQuit), "a listener for the quit request: the desktop reads the engine's quit request, so nothing listens here"),
    ];
}
