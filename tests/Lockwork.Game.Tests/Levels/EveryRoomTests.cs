using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// Every room of the tower at its start, found by enumerating the registered room fragments, so a
/// new room joins these tables without being listed. One visit per room feeds both tables.
/// </summary>
public sealed class EveryRoomTests(EveryRoomTests.Survey survey) : IClassFixture<EveryRoomTests.Survey>
{
    public enum StartHint
    {
        /// <summary>At least one open marker.</summary>
        Marker,

        /// <summary>No marker yet: an armed shake is what the hint shows first.</summary>
        Shake,

        /// <summary>No marker yet: an armed tilt is what the hint shows first.</summary>
        Tilt,

        /// <summary>The room has no hint to sell.</summary>
        None,
    }

    /// <summary>Rooms that open no marker at their start, with the reason.</summary>
    public static readonly IReadOnlyDictionary<int, (StartHint Hint, string Reason)> WithoutStartMarkers = new Dictionary<int, (StartHint, string)>
    {
        [15] = (StartHint.Shake, "the key hangs in the fruit until a shake drops it; its markers open after the shake"),
        [43] = (StartHint.None, "a board game against the computer; the room registers no markers"),
        [46] = (StartHint.None, "picture buttons; the room has no markers"),
        [47] = (StartHint.None, "a plain keypad without room logic of its own"),
        [49] = (StartHint.None, "lamps in the dark; the room has no markers"),
        [90] = (StartHint.None, "frame and weight; the room has no markers"),
        [118] = (StartHint.Shake, "the drifts are shaken away; the room registers no markers"),
        [119] = (StartHint.Shake, "a shake drops the bear's honey; the room registers no markers"),
        [120] = (StartHint.None, "the room registers no markers"),
        [121] = (StartHint.None, "rooms 121 to 125 register no markers"),
        [122] = (StartHint.None, "rooms 121 to 125 register no markers"),
        [123] = (StartHint.None, "rooms 121 to 125 register no markers"),
        [124] = (StartHint.None, "rooms 121 to 125 register no markers"),
        [125] = (StartHint.None, "rooms 121 to 125 register no markers"),
        [126] = (StartHint.None, "rooms 126 to 130 register no markers"),
        [127] = (StartHint.None, "rooms 126 to 130 register no markers"),
        [128] = (StartHint.None, "rooms 126 to 130 register no markers"),
        [129] = (StartHint.None, "rooms 126 to 130 register no markers"),
        [130] = (StartHint.None, "rooms 126 to 130 register no markers"),
        [131] = (StartHint.None, "rooms 131 to 135 register no markers"),
        [132] = (StartHint.None, "rooms 131 to 135 register no markers"),
        [133] = (StartHint.None, "rooms 131 to 135 register no markers"),
        [134] = (StartHint.None, "rooms 131 to 135 register no markers"),
        [135] = (StartHint.None, "rooms 131 to 135 register no markers"),
        [136] = (StartHint.None, "of rooms 136 to 140 only 140 registers markers"),
        [137] = (StartHint.None, "of rooms 136 to 140 only 140 registers markers"),
        [138] = (StartHint.None, "of rooms 136 to 140 only 140 registers markers"),
        [139] = (StartHint.None, "of rooms 136 to 140 only 140 registers markers"),
        [140] = (StartHint.Shake, "the toolbox is shaken open first; the markers open as its tools come out"),
        [143] = (StartHint.None, "the sieve room registers no markers"),
        [144] = (StartHint.None, "the turbans and fires register no markers"),
        [147] = (StartHint.Shake, "the snakes' markers open only once the shake has dropped them"),
    };

    /// <summary>Shortcuts that are the room's own first step, by room and shortcut, with the reason.</summary>
    public static readonly IReadOnlyDictionary<(int Room, string Shortcut), string> OwnFirstSteps = new Dictionary<(int, string), string>
    {
        [(2, "Key dropped on the lock")] = "the room teaches the key on the lock: that is its whole puzzle",
        [(15, "a shake")] = "the shake that drops the key from the fruit is the room's first step (the key on the lock its second)",
    };

    public static TheoryData<int> Rooms => [.. Survey.RoomIds];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void At_its_start_the_room_offers_the_hint_it_registers(int id)
    {
        var start = survey.Of(id);
        var expected = WithoutStartMarkers.TryGetValue(id, out var exemption) ? exemption.Hint : StartHint.Marker;

        var offered = start.OpenStars > 0 ? StartHint.Marker : start.HasShake ? StartHint.Shake : start.HasTilt ? StartHint.Tilt : StartHint.None;
        Assert.True(expected == offered, $"level {id} offers {offered} at its start ({start.OpenStars} markers, shake {start.HasShake}, tilt {start.HasTilt}), expected {expected}");
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void No_generic_shortcut_opens_the_room_at_its_start(int id)
    {
        var start = survey.Of(id);

        Assert.True(start.Covered is null, $"level {id}: '{start.Covered}' covers the lock, so the shortcuts would prove nothing");
        Assert.True(start.SolvedBy is null, $"level {id} opened after {start.SolvedBy} (tried: {string.Join(", ", start.Tried)})");
    }

    /// <summary>Visits each room once, in one game, and records what its start offers and what gave way.</summary>
    public sealed class Survey : IDisposable
    {
        /// <summary>Longest wait for a room's first hint (some rooms shuffle before registering markers).</summary>
        private const double SettleSeconds = 3;

        private readonly Dictionary<int, RoomStart> visited = [];
        private RoomPlay? play;

        public static IEnumerable<int> RoomIds =>
            Enumerable.Range(1, GameScene.MaxLevels).Where(id => AssetRegistry.DiscoveredPaths.Contains(GameManager.LocationPath(id)));

        public RoomStart Of(int id)
        {
            if (!visited.TryGetValue(id, out var start))
            {
                start = Visit(id);
                visited[id] = start;
            }

            return start;
        }

        public void Dispose() => play?.Dispose();

        private static bool OffersHint(LocationController room) =>
            room.GetStarCount() > 0 || room.GetShake() is not null || room.GetTilt() is not null;

        private RoomStart Visit(int id)
        {
            play ??= new RoomPlay();

            // Each row may run on another thread, and the running world is the thread's.
            play.Host.World.MakeCurrent();

            // From room to room as the next-level button goes: the next room is preloaded first.
            play.Game.Game.Preload(id);
            play.Enter(id);
            var room = play.Room;
            play.Host.StepUntil(() => OffersHint(room) || play.Age >= SettleSeconds, SettleSeconds);
            var start = new RoomStart(play.OpenStars, room.GetShake() is not null, room.GetTilt() is not null);

            var door = room.door!.Node;
            var lockNode = room.Node.FindDeep("Lock") ?? door;
            start.Covered = CoveringNode(room, lockNode)?.Name;
            Try(id, start, "a shake", play.Host.Shake);
            Try(id, start, "a tilt left", () => play.Host.Tilt(-1f, 1.5f));
            Try(id, start, "a tilt right", () => play.Host.Tilt(1f, 1.5f));
            Try(id, start, "a tap on the door", () => play.Host.Click(door));
            Try(id, start, "a tap on the lock", () => play.Host.Click(lockNode));

            // What the gestures above freed counts too: a shake that breaks a bottle hands over its key.
            var items = room.Node.GetComponentsInChildren<Entity>()
                .Where(e => e.Enabled && e.Node.GetComponents<Collider2D>().Any(c => c.Enabled))
                .Select(e => e.Node)
                .ToList();
            foreach (var item in items)
            {
                Try(id, start, $"{item.Name} dropped on the lock", () =>
                {
                    if (!item.IsDestroyed && item.ActiveInHierarchy)
                    {
                        play.Host.Drag(item, lockNode.Position);
                    }
                });
            }

            return start;
        }

        /// <summary>What the pointer would get instead of the room at <paramref name="target"/> (an advert, a window), or none.</summary>
        private Node? CoveringNode(LocationController room, Node target)
        {
            var front = play!.Host.World.System<PointerSystem>().HitTest(play.Host.ScreenCentreOf(target));
            for (var node = front; node is not null; node = node.Parent)
            {
                if (node == room.Node)
                {
                    return null;
                }
            }

            return front;
        }

        /// <summary>Plays one shortcut unless an earlier one opened the room or it is the room's own first step.</summary>
        private void Try(int id, RoomStart start, string name, Action shortcut)
        {
            var room = play!.Room;
            if (start.SolvedBy is not null || OwnFirstSteps.ContainsKey((id, name)))
            {
                return;
            }

            start.Tried.Add(name);
            shortcut();
            play.Wait(1.2);
            if (room.IsCompleteLevel() || room.door!.Color.A < 1f || play.IsStoredCompleted)
            {
                start.SolvedBy = name;
                return;
            }

            // A tap on a keypad lock opens the code keyboard: close it, as its X key would, so it covers nothing.
            if (UIKeyboardController.Instance is { wrapper.ActiveSelf: true } keyboard)
            {
                keyboard.HideKeyboard();
                play.Wait(0.6);
            }
        }
    }

    public sealed record RoomStart(int OpenStars, bool HasShake, bool HasTilt)
    {
        public List<string> Tried { get; } = [];

        /// <summary>What lay over the lock when the shortcuts began, when not the room itself.</summary>
        public string? Covered { get; set; }

        public string? SolvedBy { get; set; }
    }
}
