/*
 * Drives the balance past either end of its range through the win window, its rewarded video,
 * spending and push notifications, then checks that the stored value and the coin labels agree on
 * the limit.
 */
using Lockwork.Game.Services.Desktop;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Core;

public sealed class BalanceLimitsTests
{
    /// <summary>
    /// Plain int arithmetic would fail here: 3 - 5 gives -2, 10 plus the smallest int is far below
    /// zero, and int.MaxValue - 5 plus int.MaxValue wraps round to -7. The expected results are 0,
    /// 0 and int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("win window", int.MaxValue - 1, int.MaxValue)]
    [InlineData("win window and its video", int.MaxValue - 20, int.MaxValue)]
    [InlineData("spending more than the balance", 3, 0)]
    [InlineData("notification taking coins", 10, 0)]
    [InlineData("notification giving coins", int.MaxValue - 5, int.MaxValue)]
    public void The_balance_stays_within_zero_and_the_largest_int_wherever_it_changes(string change, int before, int after)
    {
        using var game = new GameHost();
        game.Preferences.SetBalance(before);
        switch (change)
        {
            case "win window":
                game.ShowLevel(1);
                game.CompleteRoom();
                break;
            case "win window and its video":
                game.ShowLevel(1);
                game.CompleteRoom();
                game.Host.StepSeconds(1);
                game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep("Watch")!);
                // Runs a little past the video's length, so it counts as watched to the end and
                // pays.
                game.Host.StepSeconds(LocalAdNetwork.RewardedVideoSeconds + 0.2);
                break;
            case "spending more than the balance":
                new UIBalance().MinusBalance(5);
                break;
            case "notification taking coins":
                game.Push.Open(new Dictionary<string, string> { ["AddCoins"] = "-2147483648" });
                break;
            case "notification giving coins":
                game.Push.Open(new Dictionary<string, string> { ["AddCoins"] = "2147483647" });
                break;
        }

        // Gives the labels a frame to catch up before their text is compared; inactive ones are
        // included.
        game.Host.Step();
        Assert.Equal(after, game.Preferences.GetBalance());
        Assert.All(game.World.Root.GetComponentsInChildren<UIBalance>(includeInactive: true), label => Assert.Equal(after.ToString(), label.coinsLabel.Text));
    }
}
