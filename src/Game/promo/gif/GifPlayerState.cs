/*
 * Gates GifPlayer: Play needs Ready or Playing, and Loading turns a second load away.
 */
namespace PipKitchen.Game.Promo;

public enum GifPlayerState { None, Loading, Ready, Playing }
