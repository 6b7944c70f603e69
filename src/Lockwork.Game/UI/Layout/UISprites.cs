namespace Lockwork.Game.UI.Layout;

/// <summary>Names of the UI's sprites (Assets/Sprites/UI).</summary>
public static class UISprites
{
    public const string Close = "UI/icon_close";
    public const string Play = "UI/icon_video";
    public const string Next = "UI/icon_next";
    public const string Home = "UI/icon_home";
    public const string Store = "UI/icon_store";
    public const string Star = "UI/icon_star";
    public const string Coin = "UI/coin";
    public const string Keeper = "UI/keeper";
    public const string Sparkle = "UI/sparkle";
}
