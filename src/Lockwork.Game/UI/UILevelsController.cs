using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>
/// The level-select tower, on the node that scrolls: stages of nine doors, the cloud covers over
/// stages not yet reached, and the scroll that brings the last opened door to the middle.
/// </summary>
public sealed class UILevelsController : Component
{
    public const int maxLevelOnStage = 9;

    private const float FirstRefreshDelay = 0.1f;
    private const float ScrollDelay = 1f;
    private const float ScrollSeconds = 1f;

    // Below this level the first doors are in view from the start.
    private const int FirstScrolledLevel = 5;

    /// <summary>Stage i holds the doors of levels 9i + 1 to 9i + 9, listed from the highest down.</summary>
    public Node[] stages = [];

    public UIClouds[] clouds = [];

    /// <summary>Slot k holds the door of level k + 1 (empty where a stage has fewer doors).</summary>
    public UILevelButton?[] buttons { get; private set; } = [];

    protected override void Start()
    {
        buttons = new UILevelButton?[stages.Length * maxLevelOnStage];
        for (var i = 0; i < stages.Length; i++)
        {
            var slot = (i * maxLevelOnStage) + maxLevelOnStage - 1;
            foreach (var child in stages[i].Children)
            {
                if (child.Tag != UILevelButton.Tag || slot < i * maxLevelOnStage)
                {
                    continue;
                }

                buttons[slot--] = child.GetComponent<UILevelButton>();
            }
        }

        Invoke(UpdateLevelButtons, FirstRefreshDelay);
    }

    /// <summary>Refreshes every door and cloud cover, then scrolls to the last opened door.</summary>
    public void UpdateLevelButtons()
    {
        // Before the page first shows there are no doors yet; its start refreshes them.
        if (buttons.Length == 0)
        {
            return;
        }

        foreach (var button in buttons)
        {
            button?.UpdateButtonState();
        }

        foreach (var cover in clouds)
        {
            cover.UpdateCloudsState();
        }

        ScrollToLastOpenedLevel();
    }

    private void ScrollToLastOpenedLevel()
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        var level = preferences.GetLastOpenedLevelID();
        if (level < FirstScrolledLevel)
        {
            return;
        }

        var stage = (level - 1) / maxLevelOnStage;
        if (stage >= stages.Length || level > buttons.Length || buttons[level - 1] is not { } button)
        {
            Log.Warning($"The tower has no door for level {level}; it stays where it is.");
            return;
        }

        var target = -stages[stage].LocalPosition.Y - button.Node.LocalPosition.Y;
        Tween.Kill(Node);
        Node.MoveLocalYTo(target, ScrollSeconds).SetDelay(ScrollDelay).SetEase(Ease.InOutExpo);
    }
}
