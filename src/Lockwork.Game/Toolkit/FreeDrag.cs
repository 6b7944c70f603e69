using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>Free dragging that plays "Tap" as each drag begins.</summary>
public class FreeDrag : FreeDragging
{
    protected override void OnDragBegan() => AudioManager.Instance?.PlaySound(SoundNames.Tap);
}
