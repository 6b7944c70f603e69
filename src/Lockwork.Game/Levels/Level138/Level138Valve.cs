using System.Numerics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level138;

/// <summary>A valve wheel: each turn switches every jet it feeds.</summary>
public sealed class Level138Valve : TapBehaviour
{
    private const float TurnSeconds = 0.3f;

    /// <summary>The jets this valve toggles.</summary>
    public List<Level138Water> waters = [];

    public Level138WaterController waterController = null!;

    protected override void OnTap(Vector2 tapPosition)
    {
        if (waterController.IsComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        Tween.Complete(Node);
        var target = Node.LocalRotation.Z == 0f ? 180f : 0f;
        // The turn lands exactly on its angle (not 360), so the next tap reads 0 as shut again.
        Node.RotateLocalTo(Node.LocalRotation with { Z = target }, TurnSeconds)
            .OnComplete(() => Node.LocalRotation = Node.LocalRotation with { Z = target });
        foreach (var water in waters)
        {
            water.SwitchWater();
        }

        waterController.CheckWaters();
    }
}
