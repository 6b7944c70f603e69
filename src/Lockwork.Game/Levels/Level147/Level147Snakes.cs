using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
namespace Lockwork.Game.Levels.Level147;

/// <summary>The tree: a shake drops every snake; when all are back on their branches the door opens.</summary>
public sealed class Level147Snakes : ShakeToReveal
{
    public List<Level147Snake> snakes = [];
    public LocationController controller = null!;

    public int count;

    /// <summary>Every snake drops from the tree.</summary>
    protected override void Reveal()
    {
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        foreach (var snake in snakes)
        {
            snake.Fall();
            snake.onReturned += CountReturn;
        }
    }

    private void CountReturn()
    {
        count++;
        if (count == snakes.Count)
        {
            controller.CompleteLevel(true);
        }
    }
}
