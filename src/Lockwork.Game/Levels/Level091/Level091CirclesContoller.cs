using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level091;

/// <summary>Opens the room once every rune circle is fully lit: the side panels slide away.</summary>
public sealed class Level091CirclesContoller : Component
{
    private const float PanelTravel = 3f;
    private const float PanelSeconds = 0.5f;

    public List<Level091Circle> circles = [];

    /// <summary>The side panels; each slides out on its own side.</summary>
    public List<Node> deactiveElements = [];

    public LocationController controller = null!;

    /// <summary>Runs when a rune has finished lighting up.</summary>
    public void CheckCircles()
    {
        if (!circles.All(circle => circle.IsActive()))
        {
            return;
        }

        foreach (var panel in deactiveElements)
        {
            panel.MoveLocalXTo(panel.LocalPosition.X > 0f ? PanelTravel : -PanelTravel, PanelSeconds);
        }

        controller.CompleteLevel(true);
    }
}
