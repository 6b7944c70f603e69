namespace Lockwork.Game.UI;

/// <summary>A control that shows whether sound is on: the main page's mute button and the pause window.</summary>
public interface IMuteIcon
{
    /// <summary>Shows the current mute state.</summary>
    void UpdateMuteIconState();
}
