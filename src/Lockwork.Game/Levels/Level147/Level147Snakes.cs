using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level147;

/// <summary>The tree: a shake drops every snake; when all are back on their branches the door opens.</summary>
public sealed class Level147Snakes : ShakePhoneBehaviours
{
    public List<Level147Snake> snakes = [];
    public LocationController controller = null!;

    public int count;

    protected override void Start()
    {
        onShakeComplete += DropSnakes;
        Activate();
    }

    private void DropSnakes()
    {
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        Deactivate();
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
