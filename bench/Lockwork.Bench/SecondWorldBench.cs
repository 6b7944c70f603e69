using System.Diagnostics;
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;

namespace Lockwork.Bench;

/// <summary>
/// <c>--second-world</c>: a room run by a second game world inside the player's frame and shown in
/// a picture in picture, as the walkthrough window does: opened by a component of the player's
/// world, stepped for two seconds and disposed, twenty times in each of a few rooms. Prints the frame
/// that makes the second world (its game scene, then its room), the slowest frame while both run
/// (the player's step with the second world's inside it, then the player's frame built and
/// composited on the CPU), the managed memory left after each close against after the first, and
/// how many closed worlds a collection could not free.
/// </summary>
internal static class SecondWorldBench
{
    private const int Opens = 20;
    private const int FramesOpen = 120;
    private static readonly int[] Rooms = [1, 13, 42, 95];

    public static int Run()
    {
        AssetRegistry.Include(typeof(GameScene).Assembly);
        using var player = new HeadlessHost();
        player.LoadScene(GameScene.Path);
        player.Step();
        var view = new UIWorldView();
        player.World.Add(new Node("Window", new Canvas { SortOrder = 100 })).AddChild(new Node("View", view, new RectTransform(288, 480)));
        var window = new Window(view);
        player.World.Add(new Node("Opener", window));
        using var compositor = new SkiaCompositor();
        var builder = new DrawListBuilder();
        void Frame()
        {
            player.Step();
            compositor.Compose(builder.Build(player.World, 480, 800));
        }

        Frame();
        long? baseline = null;
        var opening = new List<(double Scene, double Room)>();
        var firstSecond = new List<double>();
        var running = new List<double>();
        var left = new List<long>();
        foreach (var room in Rooms)
        {
            // The player is in the room the window replays, as when buying its walkthrough.
            GameManager.Instance!.Preload(room);
            GameManager.Instance!.LoadLevel(room);
            for (var frame = 0; frame < 2 * World.FramesPerSecond; frame++)
            {
                Frame();
            }

            for (var i = 0; i < Opens; i++)
            {
                window.Open(room);
                Frame();
                opening.Add(window.Opening);
                var worst = 0.0;
                for (var frame = 0; frame < FramesOpen; frame++)
                {
                    var started = Stopwatch.GetTimestamp();
                    Frame();
                    var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                    if (frame < World.FramesPerSecond)
                    {
                        worst = Math.Max(worst, ms);
                    }
                    else
                    {
                        running.Add(ms);
                    }
                }

                firstSecond.Add(worst);
                if (window.ShownRoom != room)
                {
                    Console.Error.WriteLine($"The second world never showed room {room}.");
                    return 1;
                }

                window.Close();
                Frame();
                Frame();
                baseline ??= ManagedHeap.Settled();
                left.Add(ManagedHeap.Settled() - baseline.Value);
            }
        }

        running.Sort();
        firstSecond.Sort();
        var scenes = opening.Select(o => o.Scene).Order().ToArray();
        var rooms = opening.Select(o => o.Room).Order().ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"opening a second world ({opening.Count} times in rooms {string.Join(", ", Rooms)}): game scene median {scenes[scenes.Length / 2]:0.0} ms, max {scenes[^1]:0.0} ms; its room median {rooms[rooms.Length / 2]:0.0} ms, max {rooms[^1]:0.0} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"slowest frame of the first second after opening (its room built and drawn): median {firstSecond[firstSecond.Count / 2]:0.0} ms, max {firstSecond[^1]:0.0} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"after that, a frame (both steps, the player's frame with the picture in picture on the CPU): median {running[running.Count / 2]:0.00} ms, p99 {running[running.Count * 99 / 100]:0.00} ms, max {running[^1]:0.0} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"managed memory left after a close, against after the first close: second {left[1] / 1024} KB, last {left[^1] / 1024} KB, most {left.Max() / 1024} KB"));
        ManagedHeap.Settled();
        Console.WriteLine($"closed worlds still reachable after a collection: {window.Closed.Count(world => world.TryGetTarget(out _))} of {window.Closed.Count}");
        Console.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        return 0;
    }

    /// <summary>Makes, steps and disposes the second world from inside the player's frame.</summary>
    private sealed class Window(UIWorldView view) : Component
    {
        private HeadlessHost? replay;
        private int? opening;
        private bool closing;

        /// <summary>What the last opening frame spent: the game scene, then the room.</summary>
        public (double Scene, double Room) Opening { get; private set; }

        public int? ShownRoom => replay is null ? null : GameManager.In(replay.World)?.currentLocationController?.id;

        /// <summary>Every world closed so far, weakly.</summary>
        public List<WeakReference<World>> Closed { get; } = [];

        public void Open(int room) => opening = room;

        public void Close() => closing = true;

        protected override void Update()
        {
            if (opening is { } room)
            {
                opening = null;
                var started = Stopwatch.GetTimestamp();
                replay = new HeadlessHost();
                replay.LoadScene(GameScene.Path);
                replay.Step();
                var scene = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                using (replay.World.Enter())
                {
                    GameManager.Instance!.Preload(room);
                    GameManager.Instance!.LoadLevel(room);
                }

                replay.Step();
                Opening = (scene, Stopwatch.GetElapsedTime(started).TotalMilliseconds - scene);
                view.Source = replay.World;
            }
            else if (closing)
            {
                closing = false;
                if (replay is not null)
                {
                    replay.Dispose();
                    Closed.Add(new WeakReference<World>(replay.World));
                }

                replay = null;
            }
            else
            {
                replay?.Step();
            }
        }
    }
}
