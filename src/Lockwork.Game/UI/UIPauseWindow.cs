using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>The pause window of a room: back to the menu, restart, the sound switch and more games.</summary>
public sealed class UIPauseWindow : UIWindow, IMuteIcon
{
    private const float KnobOffset = 12f;
    private const float KnobSeconds = 0.3f;

    /// <summary>The knob of the sound switch.</summary>
    public UIImage muteIcon = null!;

    public string? onBtnSprite;

    public string? offBtnSprite;

    /// <summary>Slides the knob to the side of the current sound state.</summary>
    public void UpdateMuteIconState()
    {
        var soundsOn = AudioManager.Instance?.SoundsEnbled() ?? true;
        Tween.Kill(muteIcon.Node);
        muteIcon.Node.MoveLocalXTo(soundsOn ? KnobOffset : -KnobOffset, KnobSeconds);
        muteIcon.Sprite = soundsOn ? onBtnSprite : offBtnSprite;
    }

    public void OnMenuClick()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        UIManager.Instance?.CloseWindow(true);
        GameManager.Instance?.BackToMenu();
    }

    public void OnRestartClick()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        UIManager.Instance?.CloseWindow(true);
        GameManager.Instance?.RestartLevel();
        UIKeyboardController.Instance?.HideKeyboard();
    }

    public void OnMuteClick()
    {
        AudioManager.Instance?.ToggleMute();

        // After the switch, so the tap is heard only when sound has just come on.
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        UpdateMuteIconState();
    }

    public void OpenMoreGamesWindow() => UIManager.Instance?.OpenMoreGamesPage();
}
