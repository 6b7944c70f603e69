using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level138;

/// <summary>Watches the jets: with every one running the fountain springs up and the door opens.</summary>
public sealed class Level138WaterController : Component
{
    public List<Level138Water> waters = [];

    /// <summary>The fountain's plume; transparent and small at start.</summary>
    public SpriteRenderer waterFountain = null!;

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    public void CheckWaters()
    {
        if (!waters.TrueForAll(w => w.isOpen))
        {
            return;
        }

        IsComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        waterFountain.FadeTo(1f, 0.3f);
        waterFountain.Node.ScaleTo(1f, 0.35f).SetEase(Ease.InOutExpo);
        controller.CompleteLevel(true);
    }
}
