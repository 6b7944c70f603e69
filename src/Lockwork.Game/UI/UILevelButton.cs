using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>
/// A door of the level-select tower: open or closed as the progress store says, pointed at by its
/// arrow while it is the last opened level, and opening its level when clicked unless closed.
/// </summary>
public sealed class UILevelButton : Component, IPointerClickHandler
{
    /// <summary>The tag that marks a stage's children as doors.</summary>
    public const string Tag = "UILevelButton";

    /// <summary>The animator parameter that is 1 while the arrow points at this door.</summary>
    public const string ArrowStateParameter = "ArrowState";

    private const float ArrowDelay = 0.1f;

    public UIImage door = null!;

    /// <summary>The level this door opens, from 1.</summary>
    public int levelID;

    /// <summary>The door's caption (its level number).</summary>
    public UIText? label;

    public string? openedStateSprite;

    public string? closedStateSprite;

    /// <summary>Shown over the door while it is closed.</summary>
    public Node? padlock;

    public Animator? arrowAnimator;

    public PreferencesManager? preferencesManager;

    protected override void Start()
    {
        if (Node.ActiveInHierarchy)
        {
            preferencesManager = PreferencesManager.Instance;
            UpdateButtonState();
        }
    }

    /// <summary>
    /// Leaving the page resets the arrow's animator, and a refresh while the page was hidden skipped
    /// this door: coming back shows the door and its arrow anew.
    /// </summary>
    protected override void OnEnable() => UpdateButtonState();

    /// <summary>Shows the door open or closed; an open door checks its arrow a moment later.</summary>
    public void UpdateButtonState()
    {
        if (!Node.ActiveInHierarchy || preferencesManager is null)
        {
            return;
        }

        switch (preferencesManager.GetLevelState(levelID))
        {
            case GameManager.LevelState.OPENED or GameManager.LevelState.COMPLETED:
                ShowDoor(openedStateSprite, closed: false);
                Invoke(ChangeStateArrow, ArrowDelay);
                break;
            case GameManager.LevelState.CLOSED:
                ShowDoor(closedStateSprite, closed: true);
                break;
        }
    }

    /// <summary>Points the arrow here when this is the last opened level; hiding the menu resets it.</summary>
    public void ChangeStateArrow()
    {
        if (arrowAnimator is not null && preferencesManager?.GetLastOpenedLevelID() == levelID)
        {
            arrowAnimator.SetInteger(ArrowStateParameter, 1);
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (preferencesManager is null || preferencesManager.GetLevelState(levelID) == GameManager.LevelState.CLOSED)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        GameManager.Instance?.LoadLevel(levelID);
    }

    private void ShowDoor(string? sprite, bool closed)
    {
        door.Sprite = sprite;
        padlock?.SetActive(closed);
    }
}
