using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level136;

/// <summary>A hungry camel in front of the door: every thistle raises a hump, and full it walks aside.</summary>
public sealed class Level136Camel : Component
{
    private const int ThistlesPerHump = 3;
    private const int ThistlesToFull = 6;
    private const float HumpRise = 0.1f;
    private const float HumpSeconds = 0.3f;
    private const float AsideX = 0.6f;
    private const float WalkSeconds = 1f;

    /// <summary>The six thistles; their target is the camel.</summary>
    public List<Entity> thistlesEntity = [];

    /// <summary>The front hump, then the back one.</summary>
    public List<Node> humps = [];

    public LocationController controller = null!;

    public int thistlesScore;

    public int activeHumpId;

    protected override void Start()
    {
        foreach (var thistle in thistlesEntity)
        {
            thistle.onUse += Eat;
        }
    }

    private void Eat()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        thistlesScore++;
        var hump = humps[activeHumpId];
        Tween.Complete(hump);
        hump.MoveLocalYTo(hump.LocalPosition.Y + HumpRise, HumpSeconds);

        if (thistlesScore == ThistlesToFull)
        {
            AudioManager.Instance?.PlaySound(SoundNames.BreakBarrel);
            Node.MoveLocalXTo(AsideX, WalkSeconds).OnComplete(() => controller.CompleteLevel(true));
        }
        else if (thistlesScore == ThistlesPerHump)
        {
            activeHumpId = 1;
        }
    }
}
