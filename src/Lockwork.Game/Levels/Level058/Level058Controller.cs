using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level058;

/// <summary>The two totems before the door: they slide apart once every dreamcatcher hangs on its hook.</summary>
public sealed class Level058Controller : Component
{
    private const float Spread = 1.5f;
    private const float SlideSeconds = 1f;

    public List<Level058Dreamcatcher> dreamcatchers = [];

    public Node leftTotem = null!;

    public Node rightTotem = null!;

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    /// <summary>Runs as each dreamcatcher arrives; the last one opens the way.</summary>
    public void Check()
    {
        if (IsComplete || !dreamcatchers.All(catcher => catcher.IsActive()))
        {
            return;
        }

        IsComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
        var centre = Node.Position.X;
        leftTotem.MoveXTo(centre - Spread, SlideSeconds).SetEase(Ease.InOutExpo);

        // The right totem's target is set in its parent's coordinates; its parent is the room, at the origin.
        rightTotem.MoveLocalXTo(centre + Spread, SlideSeconds).SetEase(Ease.InOutExpo).OnComplete(() => controller.CompleteLevel(true));
    }
}
