/*
 * Holds sprite names as compile-time constants, so a builder such as WindowFrame, which passes
 * Close to its round button, needs no path string of its own.
 */
namespace Lockwork.Game.UI.Layout;

/// <summary>Names of the sprites the windows use (Assets/Sprites/UI and Common).</summary>
public static class UISprites
{
    public const string Close = "UI/button_close";
    /// <summary>
    /// Constant and sprite differ in name here: "UI/button_play" belongs to Resume, so choose by
    /// the constant, not by the sprite's name.
    /// </summary>
    public const string Play = "UI/button_video";
    public const string Pause = "UI/button_pause";
    public const string Resume = "UI/button_play";
    public const string Speed = "UI/button_speed";
    public const string Next = "UI/button_next";
    public const string Home = "UI/button_home";
    public const string Settings = "UI/button_settings";
    public const string Store = "UI/button_shop";
    public const string Star = "UI/button_star";
    public const string Coin = "Common/coin";
    public const string Keeper = "UI/keeper";
    public const string BubbleTail = "UI/bubble_tail";
    public const string Hand = "Common/hand";
    public const string GhostTouch = "UI/ghost_touch";
}
