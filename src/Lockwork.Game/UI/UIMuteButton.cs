using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;

namespace Lockwork.Game.UI;

/// <summary>The main page's sound switch: its icon shows whether sounds are on.</summary>
public sealed class UIMuteButton : Component, IMuteIcon
{
    public string? onBtnSprite;

    public string? offBtnSprite;

    public UIImage muteIcon = null!;

    protected override void Start() => UpdateMuteIconState();

    public void OnMuteClick()
    {
        ToggleState();

        // After the switch, so the tap is heard only when sound has just come on.
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        UpdateMuteIconState();
    }

    public void ToggleState() => AudioManager.Instance?.ToggleMute();

    public void UpdateMuteIconState()
    {
        if (AudioManager.Instance is { } audio)
        {
            muteIcon.Sprite = audio.SoundsEnbled() ? onBtnSprite : offBtnSprite;
        }
    }
}
