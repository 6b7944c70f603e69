using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level130;

/// <summary>
/// A brook winds across the mossy wall under the door and climbs away up its left side. The koi in
/// it is dragged along the slanting runs and lifted or lowered between them by leaning the phone:
/// the gauge's ball rolls to the lean, right to climb (its green arrow) and left to sink.
/// </summary>
public static class Location130
{
    public const int Id = 130;

    public static readonly Vector3 FishStart = new(-2f, -3f, 0f);

    /// <summary>The first bend, straight above the fish.</summary>
    public static readonly Vector2 FirstBend = new(-2f, -2.45f);

    /// <summary>
    /// The stretches after the first bend: the fish's rotation on the drag run (0 faces up), the
    /// run's length, and the height of the bend the tilt run then climbs or sinks to. The last one
    /// has no bend: the fish swims out from its end.
    /// </summary>
    public static readonly (int Angle, float Distance, float BendY)[] Stretches =
    [
        (-105, 0.9f, -3f),
        (-80, 1f, -2.4f),
        (-102, 1f, -3f),
        (-78, 1f, -1.7f),
        (80, 0.7f, -1.05f),
        (100, 0.7f, -1.7f),
        (80, 0.7f, -1.05f),
        (100, 0.7f, -1.7f),
        (80, 0.7f, -1.05f),
        (100, 0.5f, float.NaN),
    ];

    /// <summary>How far past a bend the fish may go before it stops: a little, so it always reaches it.</summary>
    private const float HeightMargin = 0.1f;

    private const float DragLimit = 0.15f;
    private const float FishSpeed = 0.03f;
    private const int Climb = 0;
    private const int Sink = 180;

    private static readonly Vector3 GaugePosition = new(1.7f, 1.1f, 0f);
    private static readonly Vector3 RailOffset = new(0f, 0.02f, 0f);

    [Fragment("Locations/Location130")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        room.Sprite("Brook", "Level130/brook", Vector3.Zero, RoomLayer.Furniture);
        room.Sprite("Fern", "Level130/fern", new Vector3(1.95f, -0.55f, 0f), RoomLayer.Furniture + 1);

        var channel = room.Root.AddChild(new Node("Channel"));
        var water = channel.Add(new Level130WaterController { turns = BuildTurns(room, channel) });

        var fish = room.Sprite("Fish", "Level130/fish", FishStart, RoomLayer.Prop + 2);
        fish.Add(new BoxCollider2D(0.5f, 0.6f));
        var fishController = fish.Add(new Level130Fish { waterController = water, fishSpeed = FishSpeed, controller = room.Controller });

        var gauge = room.Sprite("Gauge", "Level130/gauge", GaugePosition, RoomLayer.Furniture + 2);
        var rail = gauge.AddChild(new Node("Rail"));
        rail.LocalPosition = RailOffset;
        room.Sprite("Ball", "Level130/ball", Vector3.Zero, RoomLayer.Prop, rail).Add(new Level130TillController { fish = fishController });
        return room.Root;
    }

    /// <summary>The bends in order; each drag run starts at the bend before and its tilt run rises or falls straight to the next.</summary>
    private static List<Level130Turn> BuildTurns(Room room, Node channel)
    {
        var first = new Level130Turn { minHeight = FishStart.Y - HeightMargin, maxHeight = FirstBend.Y + HeightMargin, endAngle = Climb };
        var turns = new List<Level130Turn> { first };
        AddBend(room, channel, first, FirstBend);

        var bend = FirstBend;
        foreach (var (angle, distance, bendY) in Stretches)
        {
            var runEnd = bend + (Level130Fish.Heading(angle) * distance);
            var turn = new Level130Turn { distance = distance, limit = DragLimit, startAngle = angle };
            if (float.IsNaN(bendY))
            {
                bend = runEnd;
            }
            else
            {
                var climbs = bendY > runEnd.Y;
                turn.endAngle = climbs ? Climb : Sink;
                turn.minHeight = runEnd.Y + (climbs ? -HeightMargin : HeightMargin);
                turn.maxHeight = bendY + (climbs ? HeightMargin : -HeightMargin);
                bend = new Vector2(runEnd.X, bendY);
            }

            AddBend(room, channel, turn, bend);
            turns.Add(turn);
        }

        return turns;
    }

    private static void AddBend(Room room, Node channel, Level130Turn turn, Vector2 position) =>
        room.Sprite($"Turn{channel.Children.Count}", "Level130/bend", new Vector3(position, 0f), RoomLayer.Furniture + 1, channel).Add(turn);
}
