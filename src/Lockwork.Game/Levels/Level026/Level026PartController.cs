using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level026;

/// <summary>The board of picture tiles: every tile upright opens the door.</summary>
public sealed class Level026PartController : Component
{
    private const float ClearDelaySeconds = 0.7f;

    public List<Level026Part> parts = [];

    public LocationController controller = null!;

    public bool IsComplete { get; set; }

    /// <summary>Runs after every turn: a board of upright tiles is solved.</summary>
    public void Check()
    {
        if (IsComplete || !parts.TrueForAll(part => part.IsUpright))
        {
            return;
        }

        IsComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(0.3f, 0.2f).OnComplete(() => Invoke(Clear, ClearDelaySeconds));
    }

    private void Clear()
    {
        foreach (var part in parts)
        {
            part.Hide();
        }

        controller.CompleteLevel(true);
    }
}
