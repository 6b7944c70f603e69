using Lockwork.Engine;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level083;

/// <summary>A mechanism the lever's gear can engage; while engaged the crank drives it.</summary>
public class Level083Button : Component
{
    /// <summary>Engaged by the lever.</summary>
    public bool isUsed;

    /// <summary>The main gear turned by the crank.</summary>
    public Node mainGear = null!;

    public Level083Valve value = null!;

    /// <summary>The lever cannot engage it.</summary>
    public bool isDisabled;

    public TutorialStar? star;

    /// <summary>Engaged while the machine runs.</summary>
    protected bool IsDriven => isUsed && !value.isCompleteLevel;

    /// <summary>This frame's travel in the crank's direction: minus the frame time turning left, plus it turning right.</summary>
    protected float Travel => value.dragDirection switch
    {
        1 => -World.DeltaTime,
        2 => World.DeltaTime,
        _ => 0f,
    };

    protected override void Start() => star?.AddToLevelList();
}
