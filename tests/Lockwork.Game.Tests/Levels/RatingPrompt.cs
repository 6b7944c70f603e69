using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>The rating prompt the game shows before the win window of every tenth level from the twentieth on.</summary>
internal static class RatingPrompt
{
    /// <summary>Waits for the prompt, checks the win window waits behind it, and answers "later".</summary>
    public static void Close(RoomPlay room)
    {
        var ratePage = UICharacterWindow.Instance!.pages[(int)UICharacterPages.ratePage];
        Assert.True(room.Host.StepUntil(() => ratePage.ActiveInHierarchy, 3), "the rating prompt never showed");
        Assert.False(room.IsWinWindowOpen);
        room.Host.Click(ratePage.FindDeep("Later")!);
        Assert.True(room.Host.StepUntil(() => room.IsWinWindowOpen, 2), "the win window never followed the prompt");
    }
}
