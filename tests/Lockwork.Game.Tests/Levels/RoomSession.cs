using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>One of the game's own rooms loaded through the game flow, played through the host's input.</summary>
internal sealed class RoomSession : IDisposable
{
    private readonly int soundsBefore;
    private readonly double startTime;

    /// <param name="seed">Seeds the rooms' chance, so a room's draws repeat.</param>
    public RoomSession(int id, int seed = 1)
    {
        Id = id;
        Game = new GameHost(services: world => world.Services.Set(new RoomRandom(seed)), standInRooms: false);
        Game.Game.LoadLevel(id);
        Assert.True(Host.StepUntil(() => Game.Room?.id == id), $"level {id} never came on screen");
        startTime = Host.World.Time;
        Level = Game.WaitForShownLevel();
        soundsBefore = Game.PlayedEffects.Count;
    }

    public int Id { get; }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocationController Level { get; }

    /// <summary>Game seconds since the room was placed (its components start on that frame).</summary>
    public double Age => Host.World.Time - startTime;

    /// <summary>Steps until the room is <paramref name="seconds"/> old.</summary>
    public void StepToAge(double seconds) => Host.StepSeconds(seconds - Age);

    /// <summary>Sounds played since the room came on screen.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    public bool IsStoredCompleted => Game.Preferences.GetLevelState(Id) == GameManager.LevelState.COMPLETED;

    public bool IsWinWindowOpen => Game.UI.GetCurrentWindow() is UIWinWindow;

    /// <summary>A node of the room by name, anywhere below its root.</summary>
    public Node Find(string name) => Level.Node.FindDeep(name) ?? throw new InvalidOperationException($"No node '{name}' in level {Id}.");

    public T Get<T>(string name)
        where T : Component => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>Steps through the ending and checks the level is stored as completed with the win window open.</summary>
    public void AssertWon()
    {
        Assert.True(Host.StepUntil(() => IsStoredCompleted, maxSeconds: 3), "the level was never stored as completed");
        Assert.True(Host.StepUntil(() => IsWinWindowOpen, maxSeconds: 2), "the win window never opened");
    }

    /// <summary>The solved room once its door has faded (the win window is over it by then).</summary>
    public void ScreenshotSolved()
    {
        Host.StepSeconds(0.6);
        Screenshot("solved");
    }

    public void Screenshot(string stage) => Host.Screenshot(Path.Combine(Path.GetTempPath(), $"level{Id:D3}_{stage}.png"));

    public void Dispose() => Game.Dispose();
}
