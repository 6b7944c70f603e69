using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Storage;
using Lockwork.Engine.UI;
using Lockwork.Game.Bonus;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Bonus;

/// <summary>
/// The game played towards its bonus rooms: the calendar runs until they open, the player goes to
/// the level-select page and taps an icon, and everything after goes through the pointer.
/// </summary>
internal sealed class BonusPlay : IDisposable
{
    /// <summary>Just past the wait for the next bonus room.</summary>
    public static readonly TimeSpan OneOpening = PromoLoader.OpeningInterval + TimeSpan.FromMinutes(1);

    private int soundsBefore;

    public BonusPlay(MemoryPreferenceStore? preferences = null) => Game = new GameHost(preferences);

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public PromoLoader Loader => PromoLoader.Instance!;

    /// <summary>The bonus room on screen.</summary>
    public Node Room => Loader.CurrentLocation ?? throw new InvalidOperationException("No bonus room is on screen.");

    /// <summary>Effects played since the bonus room came on screen, in order.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    /// <summary>Interstitials the player has been shown.</summary>
    public int Interstitials => Game.LocalAds!.InterstitialsShown;

    public int OpenedRooms => Game.Preferences.GetLastOpenedPromoLevel();

    public bool OnLevelsPage => Game.MenuShown && Game.UI.currentPage!.page == UIManager.Page.LEVELS;

    /// <summary>The icon of bonus room <paramref name="id"/> on the level-select page.</summary>
    public Node Icon(int id) => Game.World.Root.FindDeep($"PromoIcon{id}")!;

    public bool IconTakesTaps(int id) => Icon(id).GetComponent<UIImage>()!.RaycastTarget;

    /// <summary>Goes from the main page to the level-select page, or back and there again.</summary>
    public void VisitLevelsPage()
    {
        if (OnLevelsPage)
        {
            Host.Click(Game.World.Root.FindDeep("BackButton")!);
            Host.StepSeconds(0.6);
        }

        Host.Click(Game.World.Root.FindDeep("LevelsButton")!);
        Host.StepSeconds(0.6);
    }

    /// <summary>Lets the calendar run and visits the level-select page until <paramref name="count"/> bonus rooms are open.</summary>
    public void OpenRooms(int count)
    {
        while (OpenedRooms < count)
        {
            Host.AdvanceCalendar(OneOpening);
            VisitLevelsPage();
        }
    }

    /// <summary>Opens bonus rooms up to <paramref name="id"/>, taps its icon and waits until the room is on screen.</summary>
    public BonusPlay Enter(int id)
    {
        OpenRooms(id);
        if (!OnLevelsPage)
        {
            VisitLevelsPage();
        }

        Host.Click(Icon(id));
        Assert.True(Host.StepUntil(() => Loader.CurrentLocation is not null && !Game.CurtainActive, 3), "the bonus room never came on screen");
        soundsBefore = Game.PlayedEffects.Count;
        return this;
    }

    /// <summary>Taps the room's back button and waits until the menu is back with the curtain lifted.</summary>
    public void Leave()
    {
        Tap("BackButton");
        Assert.True(Host.StepUntil(() => Game.MenuShown && !Game.CurtainActive, 3), "the menu never came back");
    }

    public Node Find(string name) => Room.FindDeep(name) ?? throw new InvalidOperationException($"The bonus room has no '{name}'.");

    public T Get<T>(string name)
        where T : Component =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public void Tap(string name) => Host.Click(Find(name));

    public void Drag(string name, string onto) => Host.Drag(Find(name), Find(onto).Position);

    public void DragTo(string name, Vector3 world) => Host.Drag(Find(name), world);

    public void Swipe(string name, Vector2 direction) => Host.Swipe(Find(name), direction);

    public void Wait(double seconds) => Host.StepSeconds(seconds);

    public float AlphaOf(string name) => Get<SpriteRenderer>(name).Color.A;

    public void Shot(string name)
    {
        Directory.CreateDirectory(RoomPlay.ShotsFolder);
        Host.WindowShot(Path.Combine(RoomPlay.ShotsFolder, $"{name}.png"));
    }

    public void Dispose() => Game.Dispose();
}
