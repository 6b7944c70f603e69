using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level079;

/// <summary>
/// One end of a see-saw, dragged up and down; the other end mirrors it. Pushed far enough the right
/// way for the time of day, the see-saw springs to its other rest and day turns to night or back.
/// The sun's see-saw brings the night when pushed up and the day when pushed down; the moon's the opposite.
/// </summary>
public sealed class Level079SlideButton : FreeDrag
{
    private const float SpringSeconds = 0.5f;
    private const float LowMark = 2.4f;
    private const float HighMark = 2.9f;

    /// <summary>The see-saw's other end.</summary>
    public Node secondLightPart = null!;

    public Level079TimeController timeController = null!;

    public bool isSun;

    public TutorialStar? star;

    public float topBorder = 3.3f;
    public float bottomBorder = 2f;

    /// <summary>The see-saw follows the finger (false while it springs to rest).</summary>
    public bool isAciteLightPart = true;

    /// <summary>A drag is in progress and has not switched the time yet.</summary>
    public bool isUse;

    protected override void Start()
    {
        star?.AddToLevelList();
        topBorder = 3.3f;
        bottomBorder = 2f;
        onDrag += Balance;
        onBeginDrag += () =>
        {
            isUse = true;
            star?.Complete();
        };
        onEndDrag += () => isUse = false;
    }

    private void Balance()
    {
        if (!isAciteLightPart)
        {
            return;
        }

        var y = Math.Clamp(Node.LocalPosition.Y, bottomBorder, topBorder);
        Node.LocalPosition = Node.LocalPosition with { Y = y };
        secondLightPart.LocalPosition = secondLightPart.LocalPosition with { Y = topBorder + bottomBorder - y };

        var isDay = timeController.isDay;
        if (y < LowMark && isDay != isSun && isUse)
        {
            SpringTo(bottomBorder, topBorder);
        }
        else if (y > HighMark && isDay == isSun && isUse)
        {
            SpringTo(topBorder, bottomBorder);
        }
    }

    private void SpringTo(float buttonY, float otherY)
    {
        isAciteLightPart = false;
        isUse = false;
        Node.MoveLocalYTo(buttonY, SpringSeconds);
        secondLightPart.MoveLocalYTo(otherY, SpringSeconds).OnComplete(() => isAciteLightPart = true);
        timeController.ChangeDayNigth();
    }
}
