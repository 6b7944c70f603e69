using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>The tower keeper with either a speech bubble or a page that asks the player to rate the game.</summary>
public sealed class UICharacterWindow : UIWindow
{
    public const float BubbleWidth = 230f;
    public const float BubblePadding = 20f;

    /// <summary>The figure and the bubble (not moved by code).</summary>
    public Node charcher = null!;

    public Node messageWrapper = null!;

    public UIImage messageBg = null!;

    public UIText messageText = null!;

    public UILabel label = null!;

    /// <summary>The message page, then the rate page (indexed by <see cref="UICharacterPages"/>).</summary>
    public Node[] pages = [];

    /// <summary>The current world's first character window that became active.</summary>
    public static UICharacterWindow? Instance => World.CurrentOrNull?.Singletons.Get<UICharacterWindow>();

    /// <summary>Shows the page; the two positions are accepted and do not change the layout.</summary>
    public void ShowCharacter(Vector2 characterPosition, Vector2 messageWrapperPosition, string label, UICharacterPages page)
    {
        foreach (var node in pages)
        {
            node.SetActive(false);
        }

        if (page == UICharacterPages.ratePage)
        {
            pages[(int)UICharacterPages.ratePage].SetActive(true);
        }
        else
        {
            pages[(int)UICharacterPages.messagePage].SetActive(true);
            this.label.labelKey = label;
            this.label.UpdateLabel();
            SizeBubble();
        }

        Show();
    }

    /// <summary>
    /// Takes the opener's close event; its actions run once when the window closes, after which
    /// the event is empty again.
    /// </summary>
    public void AddedEvents(EngineEvent? onCloseWindow)
    {
        if (onCloseWindow is not null)
        {
            onClose = onCloseWindow;
        }

        var closing = onClose;
        closing.AddAction(closing.ClearActions);
    }

    /// <summary>The rate page's "rate" control: records the rating, opens the store page and closes.</summary>
    public void Rate()
    {
        PreferencesManager.Instance?.ShowBeggar();
        GameManager.Instance?.Rate();
        Close();
    }

    protected override void Awake() => World.Singletons.Register(this, takesOver: false);

    protected override void OnDestroy() => World.Singletons.Unregister(this);

    private void SizeBubble()
    {
        var bubble = messageBg.Node.GetComponent<RectTransform>()!;
        bubble.Size = new Vector2(BubbleWidth, messageText.PreferredHeight + BubblePadding);
    }
}
