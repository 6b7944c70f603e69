/*
 * Constant sprite names that the page templates pass to the image builders as plain strings, so a
 * changed value must still match an existing sprite.
 */
namespace Lockwork.Game.UI.Menu;

/// <summary>Names of the menu's own sprites (Assets/Sprites/UI).</summary>
public static class MenuSprites
{
    public const string Background = "UI/menu_background";
    public const string TitlePlate = "UI/title_plate";
    public const string TowerStage = "UI/tower_stage";
    public const string DoorOpened = "UI/door_button_open";
    public const string DoorClosed = "UI/door_button_closed";
    public const string Padlock = "UI/padlock_badge";
    public const string Arrow = "UI/arrow_marker";
    public const string Cloud = "UI/cloud_cover";
    public const string MenuButton = "UI/button_plus";
    /// <summary>
    /// The main page uses this both as the mute button's first image and as its on-state sprite,
    /// paired with SoundOff for the off state.
    /// </summary>
    public const string SoundOn = "UI/button_sound_on";
    public const string SoundOff = "UI/button_sound_off";
    public const string Language = "UI/button_language";
    public const string Rate = "UI/button_star";
    public const string Restart = "UI/button_restart";
    public const string LongButton = "UI/button_long";
}
