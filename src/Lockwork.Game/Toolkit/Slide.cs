using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>A swipe detector that plays "Tap" for every swipe, blocked directions included.</summary>
public class Slide : SlideGesture
{
    protected override void OnSwipe() => AudioManager.Instance?.PlaySound(SoundNames.Tap);
}
