using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>The game with one real room on screen, loaded through the game flow as a player opens it.</summary>
internal sealed class LevelRoom : IDisposable
{
    private readonly int soundsBefore;

    public LevelRoom(int id, Func<Node> build)
    {
        Id = id;
        Game = new GameHost();
        Game.World.Assets.Register(GameManager.LocationPath(id), build);
        Game.Preferences.OpenLevel(id);
        Game.ShowLevel(id);
        soundsBefore = Game.PlayedEffects.Count;
    }

    public int Id { get; }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocationController Level => Game.Room!;

    /// <summary>Sounds played since the room came on screen.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    public GameManager.LevelState State => Game.Preferences.GetLevelState(Id);

    /// <summary>A node of the room by name, anywhere in it.</summary>
    public Node Find(string name) => Level.Node.FindDeep(name) ?? throw new InvalidOperationException($"The room has no '{name}'.");

    public T Get<T>(string name)
        where T : Component => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>Steps through the ending and checks that the level is stored as completed and the win window is open.</summary>
    public void AssertCompleted()
    {
        Host.StepSeconds(1.5);
        Assert.Equal(GameManager.LevelState.COMPLETED, State);
        Assert.IsType<UIWinWindow>(Game.UI.GetCurrentWindow());
    }

    /// <summary>Closes the win window so the solved room shows, and lets the door finish fading.</summary>
    public void CloseWinWindow()
    {
        Game.UI.CloseWindow(true);
        Host.StepSeconds(1);
    }

    /// <summary>Saves the frame as /tmp/lockwork-rooms/LevelNNN_stage.png.</summary>
    public void Screenshot(string stage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lockwork-rooms");
        Directory.CreateDirectory(folder);
        Host.Screenshot(Path.Combine(folder, $"Level{Id:D3}_{stage}.png"));
    }

    public void Dispose() => Game.Dispose();
}
