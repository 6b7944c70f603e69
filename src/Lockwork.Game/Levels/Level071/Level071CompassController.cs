using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level071;

/// <summary>The order of the compass points that opens the door.</summary>
public sealed class Level071CompassController : Value
{
    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    protected override void Start() => onComplete += OnComplete;

    private void OnComplete()
    {
        IsComplete = true;
        controller.CompleteLevel(true);
    }
}
