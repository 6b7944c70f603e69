using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Tests.Hints;

/// <summary>The game with a level on screen and a balance, and the top bar and cursors at hand.</summary>
internal sealed class HintRoom : IDisposable
{
    private readonly int soundsBefore;

    public HintRoom(int level = 7, int balance = 100)
    {
        Game = new GameHost();
        Game.Preferences.SetBalance(balance);
        Level = Game.ShowLevel(level);
        soundsBefore = Game.PlayedEffects.Count;
    }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocationController Level { get; }

    public TopMenuController TopMenu => TopMenuController.Instance!;

    public TutorialController Tutorial => TutorialController.Instance!;

    public int Balance => Game.Preferences.GetBalance();

    /// <summary>Sounds played since the room came on screen.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    /// <summary>A control of the top bar by name ("Hint", "Walkthrough", "Skip", "Pause", "Balance").</summary>
    public Node Control(string name) => TopMenu.Node.Find(name)!;

    public void Tap(string control) => Host.Click(Control(control));

    /// <summary>Open markers placed in the room and registered with it.</summary>
    public TutorialStar[] AddStars(int count)
    {
        var stars = new TutorialStar[count];
        for (var i = 0; i < count; i++)
        {
            stars[i] = new TutorialStar();
            var node = Level.Node.AddChild($"Star{i}", new SpriteRenderer("Common/hint_star"), stars[i]);
            node.LocalPosition = new Vector3(i - 1, -1f, 0f);
            node.LocalScale = Vector3.Zero;
            stars[i].AddToLevelList();
        }

        Host.Step();
        return stars;
    }

    public void Dispose() => Game.Dispose();
}
