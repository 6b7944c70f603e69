using System.Numerics;
using Lockwork.Engine;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>
/// The character window: a speech bubble or the rate page. So far it records what it was asked
/// to show and runs its one-shot close actions when closed.
/// </summary>
public sealed class UICharacterWindow : Singleton<UICharacterWindow>
{
    private EngineEvent onClose = new();

    public UICharacterPages? ShownPage { get; private set; }

    public string? ShownLabel { get; private set; }

    public void ShowCharacter(Vector2 characterPosition, Vector2 messageWrapperPosition, string label, UICharacterPages page)
    {
        ShownPage = page;
        ShownLabel = label;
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

    public void Close()
    {
        onClose.Execute();
        UIManager.Instance?.CloseWindow(true);
    }
}
