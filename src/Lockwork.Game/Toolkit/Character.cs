using System.Numerics;
using Lockwork.Engine;
using Lockwork.Game.UI;

namespace Lockwork.Game.Toolkit;

/// <summary>Opens the character window with the room's message when the room starts, unless a window is already up.</summary>
public class Character : Component
{
    public Vector2 characterPosition;
    public Vector2 messagePosition;

    /// <summary>Label key of the message.</summary>
    public string labelName = "";

    public UICharacterPages page;

    protected override void Start()
    {
        if (UIManager.Instance is { } ui && ui.GetCurrentWindow() is null && !ui.CharacterIsBusy)
        {
            ui.ShowCharacterWindow(characterPosition, messagePosition, labelName, page);
        }
    }
}
