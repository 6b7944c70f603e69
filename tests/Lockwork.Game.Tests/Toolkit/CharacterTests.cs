/*
 * Checks that a character added to a room opens the character window with its phrase, but stays
 * silent when another window is already open.
 */
using System.Numerics;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class CharacterTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_speaks_when_the_room_starts_unless_a_window_is_open(bool windowOpen)
    {
        using var room = new ToolkitRoom();
        if (windowOpen)
        {
            room.Game.UI.ShowWindow(UIManager.WIDGET_WIN_WINDOW);
        }

        room.Add("Owl", Vector3.Zero, new Character { labelName = "PhraseOwl", page = UICharacterPages.messagePage });

        var expected = windowOpen ? room.Game.UI.GetWidget(UIManager.WIDGET_WIN_WINDOW) : UICharacterWindow.Instance;
        Assert.Equal([expected], room.Game.UI.OpenWindows);
        // With the win window open, the character window's label must not have taken the phrase's
        // key either.
        Assert.Equal(!windowOpen, UICharacterWindow.Instance!.label.labelKey == "PhraseOwl");
    }
}
