using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// The game with its real rooms, played the way a player plays it: every step goes through the
/// pointer, the keyboard or the accelerometer, aimed at what is on screen by name.
/// </summary>
internal sealed class RoomPlay : IDisposable
{
    private int soundsBefore;

    public RoomPlay(MemoryPreferenceStore? preferences = null) => Game = new GameHost(preferences, standInRooms: false);

    /// <summary>Where <see cref="Shot"/> writes its pictures.</summary>
    public static string ShotsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Screenshots");

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocationController Room => Game.Room ?? throw new InvalidOperationException("No room is on screen.");

    /// <summary>Effects played since the room came on screen, in order.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    /// <summary>Hint markers the room still has open.</summary>
    public int OpenStars => Room.GetStarCount();

    /// <summary>Loads the level as the level-select tower does and waits until the room is on screen.</summary>
    public RoomPlay Enter(int id)
    {
        Game.ShowLevel(id);
        soundsBefore = Game.PlayedEffects.Count;
        return this;
    }

    /// <summary>Taps the win window's next-level button and waits until the next room is on screen.</summary>
    public RoomPlay NextLevel()
    {
        var button = Game.UI.GetCurrentWindow()?.Node.FindDeep("NextLevelButton") ?? throw new InvalidOperationException("No win window is open.");
        Assert.True(Host.StepUntil(() => button.ActiveInHierarchy, 3), "the next-level button never showed");
        Host.Click(button);
        Game.WaitForShownLevel();
        soundsBefore = Game.PlayedEffects.Count;
        return this;
    }

    /// <summary>The room's node of that name (anywhere in the room), or a path from it ("Bud1/Open").</summary>
    public Node Find(string name)
    {
        var parts = name.Split('/', 2);
        var node = Room.Node.FindDeep(parts[0]);
        return (parts.Length > 1 ? node?.Find(parts[1]) : node) ?? throw new InvalidOperationException($"The room has no '{name}'.");
    }

    public T Get<T>(string name)
        where T : Component =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public void Tap(string name) => Host.Click(Find(name));

    /// <summary>Takes <paramref name="name"/> and drops it on <paramref name="onto"/>.</summary>
    public void Drag(string name, string onto) => Host.Drag(Find(name), Find(onto).Position);

    /// <summary>Takes <paramref name="name"/> and moves the finger by an offset in world units before letting go.</summary>
    public void DragBy(string name, float x, float y)
    {
        var node = Find(name);
        Host.Drag(node, node.Position + new Vector3(x, y, 0f));
    }

    /// <summary>Puts a finger on <paramref name="name"/> and keeps it there.</summary>
    public void Press(string name) => Host.Press(Find(name));

    public void Release() => Host.Release();

    /// <summary>Types on the code keyboard with the desktop's digit keys.</summary>
    public void Type(string code) => Host.TypeText(code);

    public void Wait(double seconds) => Host.StepSeconds(seconds);

    public float AlphaOf(string name) => Get<SpriteRenderer>(name).Color.A;

    public GameManager.LevelState StoredState => Game.Preferences.GetLevelState(Room.id);

    /// <summary>
    /// The room ends within a few seconds: the level is stored as completed, the win window is open
    /// and the door has faded to show the lit passage.
    /// </summary>
    public void ExpectSolved()
    {
        var id = Room.id;
        Assert.True(Host.StepUntil(Room.IsCompleteLevel, 3), "the room never called its ending");
        Assert.True(Host.StepUntil(() => Game.Preferences.GetLevelState(id) == GameManager.LevelState.COMPLETED, 3), "the level was never stored as completed");
        Assert.Equal(UIManager.WIDGET_WIN_WINDOW, Game.UI.GetCurrentWindow()?.Node.Name);
        Assert.True(Host.StepUntil(() => Room.door!.Color.A <= 0f, 2), "the door never faded");
    }

    public void ExpectUnsolved()
    {
        Assert.False(Room.IsCompleteLevel());
        Assert.NotEqual(GameManager.LevelState.COMPLETED, StoredState);
    }

    /// <summary>Saves the frame as Screenshots/<paramref name="name"/>.png beside the tests.</summary>
    public void Shot(string name)
    {
        Directory.CreateDirectory(ShotsFolder);
        Host.Screenshot(Path.Combine(ShotsFolder, $"{name}.png"));
    }

    /// <summary>The room alone, without the UI over it (the solved room behind the win window).</summary>
    public void RoomShot(string name)
    {
        var canvas = Game.World.Root.FindDeep("Canvas")!;
        canvas.SetActive(false);
        Shot(name);
        canvas.SetActive(true);
    }

    public void Dispose() => Game.Dispose();
}
