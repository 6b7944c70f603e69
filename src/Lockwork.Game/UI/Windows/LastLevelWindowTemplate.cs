/*
 * Builds the closing window from the shared frame: a title, a paper note with the message and one
 * button, bound to OnMenuClick on the window component.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Windows;

/// <summary>The window at the top of the tower: the closing message and the way home.</summary>
public static class LastLevelWindowTemplate
{
    public const string Path = "Windows/LastLevelWindow";

    [Fragment(Path)]
    public static Node Build()
    {
        var window = new UILastLevelWindow();
        // The null close method leaves the frame with no close action to bind, so the menu button
        // is the way out that this template provides.
        var panel = WindowFrame.Build(window, "LastLevelWindow", new Vector2(380f, 360f), new Vector2(0f, 10f), "LabelLastLevelTitle", closeMethod: null).Panel;
        var note = UIElements.Paper(panel, "Message", new Vector2(0f, 40f), new Vector2(320f, 150f));
        UIElements.Label(note, "Text", "PhraseLastLevel", Vector2.Zero, new Vector2(290f, 130f), 24f);
        UIElements.CaptionButton(panel, "MenuButton", new Vector2(0f, -100f), new Vector2(260f, 66f), "LabelMenu", window, nameof(UILastLevelWindow.OnMenuClick), UISprites.Home, green: true);
        return window.Node;
    }
}
