using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI;

/// <summary>
/// The main page's menu button: fans its buttons out in a rising column (the more-games button
/// unrolls sideways) and folds them back, each button a little after the one before.
/// </summary>
public sealed class UIMainMenuButton : UIButton
{
    /// <summary>The name of the fold-out button that slides out sideways instead of rising.</summary>
    public const string MoreGameButtonName = "MoreGameButton";

    public const float pauseTime = 0.05f;
    public const float animationTime = 0.5f;

    private const float ColumnStart = 110f;
    private const float ColumnPitch = 97f;
    private const float MoreGamesOffset = 50f;

    /// <summary>The parent of the fold-out buttons; inactive while folded.</summary>
    public Node buttonsWrapper = null!;

    public RectTransform[] buttons = [];

    public bool isOpenMenu;

    public bool isBusy;

    /// <summary>Unfolds or folds the column; ignored while it moves.</summary>
    public void MenuButtons()
    {
        if (isBusy)
        {
            return;
        }

        StartRoutine(isOpenMenu ? Fold() : Unfold());
    }

    private IEnumerator Unfold()
    {
        isBusy = true;
        isOpenMenu = true;
        buttonsWrapper.SetActive(true);
        var last = buttons.Length - 1;
        var origin = Node.LocalPosition;
        for (var i = 0; i <= last; i++)
        {
            var k = last - i;
            var button = buttons[k].Node;
            Tween.Complete(button);
            if (IsMoreGames(button))
            {
                button.MoveLocalXTo(origin.X + MoreGamesOffset, animationTime).SetEase(Ease.InOutExpo);
                button.ScaleXTo(1f, 0.3f).SetDelay(0.1f);
            }
            else
            {
                button.MoveLocalYTo(origin.Y + ColumnStart + (ColumnPitch * k), animationTime).SetDelay(pauseTime * i).SetEase(Ease.InOutExpo);
            }
        }

        yield return Wait.Seconds(pauseTime * last);
        isBusy = false;
    }

    private IEnumerator Fold()
    {
        isBusy = true;
        isOpenMenu = false;
        var last = buttons.Length - 1;
        var origin = Node.LocalPosition;
        for (var i = 0; i <= last; i++)
        {
            var button = buttons[i].Node;
            Tween.Complete(button);
            if (IsMoreGames(button))
            {
                button.MoveLocalXTo(origin.X, animationTime).SetEase(Ease.InOutExpo);
                button.ScaleXTo(0f, 0.2f).SetDelay(0.3f);
            }
            else
            {
                button.MoveLocalTo(origin, animationTime).SetDelay(pauseTime * i).SetEase(Ease.InOutExpo);
            }
        }

        yield return Wait.Seconds((pauseTime * last) + animationTime);
        buttonsWrapper.SetActive(false);
        isBusy = false;
    }

    private static bool IsMoreGames(Node button) => button.Name == MoreGameButtonName;
}
