using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level083;

/// <summary>The crate in front of the door on its gear train: driven right it rolls out of the way and the machine is done.</summary>
public sealed class Level083Crate : Level083Button
{
    private const float StartBound = 0.46f;
    private const float OutAt = 1f;
    private const float GoneX = 5f;
    private const float RollAwaySeconds = 2f;

    /// <summary>The gear train, meshing in turn.</summary>
    public Node[] gears = [];

    /// <summary>Local x from 0.46 or more; out at 1.</summary>
    public Node crate = null!;

    public bool isComplete;

    protected override void Update()
    {
        if (!IsDriven || isComplete)
        {
            return;
        }

        var position = crate.LocalPosition;
        var x = Math.Max(StartBound, position.X + Travel);
        crate.LocalPosition = position with { X = x };
        if (x >= OutAt)
        {
            isComplete = true;
            AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters);
            crate.MoveLocalXTo(GoneX, RollAwaySeconds);
            value.isCompleteLevel = true;
            value.CompleteLevel();
        }

        var turn = mainGear.LocalRotation.Z;
        for (var i = 0; i < gears.Length; i++)
        {
            var gear = gears[i];
            gear.LocalRotation = gear.LocalRotation with { Z = i % 2 == 0 ? -turn : turn };
        }
    }
}
