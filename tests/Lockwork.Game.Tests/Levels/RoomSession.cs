using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// The game with one real room on screen (its own fragment in place of the stand-in room), opened
/// from the level select as a player would, with helpers to find its pieces and check the ending.
/// </summary>
internal sealed class RoomSession : IDisposable
{
    private const string ScreenshotFolder = "/tmp/lockwork-rooms";
    private readonly int soundsBefore;

    public RoomSession(int id, Func<Node> build)
    {
        Id = id;
        Game = new GameHost();
        Game.World.Assets.Register(GameManager.LocationPath(id), build);
        Game.Preferences.OpenLevel(id);
        Room = Game.ShowLevel(id);
        soundsBefore = Game.PlayedEffects.Count;
    }

    public int Id { get; }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocationController Room { get; }

    /// <summary>Sounds played since the room came on screen.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    public GameManager.LevelState State => Game.Preferences.GetLevelState(Id);

    public Node Find(string name) => Room.Node.FindDeep(name) ?? throw new InvalidOperationException($"No '{name}' in the room.");

    public T Get<T>(string name)
        where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>
    /// Steps through the ending, checks the level is stored as completed with the win window open,
    /// and takes the "solved" screenshot of the room with the window set aside for the moment.
    /// </summary>
    public void AssertWon()
    {
        Assert.True(Room.IsCompleteLevel(), "the room was not solved");
        Assert.True(Host.StepUntil(() => State == GameManager.LevelState.COMPLETED, 3), "the level was never stored as completed");
        Host.StepSeconds(0.6);
        var window = Game.UI.GetCurrentWindow();
        Assert.Same(Game.UI.GetWidget(UIManager.WIDGET_WIN_WINDOW), window);
        window!.Node.SetActive(false);
        Screenshot("solved");
        window.Node.SetActive(true);
    }

    public void Screenshot(string stage)
    {
        Directory.CreateDirectory(ScreenshotFolder);
        Host.Screenshot(Path.Combine(ScreenshotFolder, $"Level{Id:D3}_{stage}.png"));
    }

    public void Dispose() => Game.Dispose();
}
