using Lockwork.Engine.Hosting;
using Lockwork.Game.Hints;
using Lockwork.Game.Hints.Walkthrough;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Hints;

/// <summary>The game with one of its own rooms on screen, a balance, and the walkthrough window at hand.</summary>
internal sealed class WalkthroughRoom : IDisposable
{
    /// <param name="library">The recordings, when not the shipped ones.</param>
    public WalkthroughRoom(int level, int balance, WalkthroughLibrary? library = null)
    {
        Game = new GameHost(services: world => world.Services.Set(library ?? WalkthroughLibrary.Shipped), standInRooms: false);
        Game.Preferences.SetBalance(balance);
        Game.ShowLevel(level);

        // The window's frames are drawn as a window draws them, so its screen makes its art as on the desktop.
        Game.World.FrameEnded += () =>
        {
            if (Window.Node.ActiveSelf)
            {
                Host.BuildDrawList();
            }
        };
    }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public TopMenuController TopMenu => TopMenuController.Instance!;

    public UIWalkthroughWindow Window => (UIWalkthroughWindow)Game.UI.GetWidget(UIManager.WIDGET_WALKTHROUGH_WINDOW)!;

    /// <summary>Taps the top bar's walkthrough control, as a player does.</summary>
    public void TapWalkthrough() => Host.Click(TopMenu.Node.Find("Walkthrough")!);

    /// <summary>Steps until the replay plays in the window.</summary>
    public WalkthroughPlayer WaitUntilPlaying()
    {
        Assert.True(Host.StepUntil(() => Window.Player is { IsReady: true }, 5), "the replay never started");
        return Window.Player!;
    }

    /// <summary>Steps until every recorded frame has played and the replayed room's ending has run.</summary>
    public WalkthroughPlayer PlayToEnd(double seconds = 90)
    {
        var player = WaitUntilPlaying();
        Assert.True(Host.StepUntil(() => player.IsFinished, seconds), "the replay never reached its end");
        Host.StepSeconds(1.5);
        return player;
    }

    public void Dispose() => Game.Dispose();
}
