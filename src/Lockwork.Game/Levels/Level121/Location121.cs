using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level121;

/// <summary>
/// Four hourglasses on a bench under the door, red and blue caps at their ends. The chart on the
/// wall shows which cap each one must have on top; turning them all that way opens the door.
/// </summary>
public static class Location121
{
    public const int Id = 121;

    /// <summary>Left to right: the side each hourglass starts on (1 = turned over, blue cap up).</summary>
    public static readonly int[] StartStates = [0, 1, 1, 0];

    /// <summary>Left to right: the sides the chart asks for.</summary>
    public static readonly int[] ValidStates = [1, 1, 0, 1];

    private const float ChartScale = 0.85f;
    private const float ClockSpacing = 1f;

    private static readonly Vector3 BenchFeet = new(0f, -2.95f, 0f);
    private static readonly Vector3 ChartPosition = new(-1.72f, 1.9f, 0f);

    /// <summary>The bench top lies this far above its feet.</summary>
    private const float BenchHeight = 0.84f;

    private const float ClockHalfHeight = 0.5f;

    public static string ClockName(int index) => $"Hourglass{index}";

    [Fragment("Locations/Location121")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        room.Sprite("Chart", "Level121/chart", ChartPosition, RoomLayer.Furniture).LocalScale = new Vector3(ChartScale, ChartScale, 1f);
        room.Sprite("Bench", "Level121/bench", BenchFeet, RoomLayer.Furniture);
        Room.AddShadow(room.Root, BenchFeet, 4.2f);

        var controller = room.Root.Add(new Level121ClockController { controller = room.Controller });
        var clockY = BenchFeet.Y + BenchHeight + ClockHalfHeight;
        for (var i = 0; i < StartStates.Length; i++)
        {
            var x = (i - ((StartStates.Length - 1) / 2f)) * ClockSpacing;
            controller.sandClocks.Add(AddClock(room, controller, i, new Vector3(x, clockY, 0f)));
        }

        return room.Root;
    }

    /// <summary>An hourglass laid out on the side it starts on: turned-over ones stand rotated with their second picture shown.</summary>
    private static Level121SandClock AddClock(Room room, Level121ClockController controller, int index, Vector3 position)
    {
        var turnedOver = StartStates[index] == 1;
        var node = room.Sprite(ClockName(index), "Level121/hourglass", position);
        node.Add(new BoxCollider2D(0.6f, 1f));
        var upright = node.GetComponent<SpriteRenderer>()!;
        var second = room.Sprite("Running", "Level121/hourglass_running", Vector3.Zero, RoomLayer.Prop + 1, node).GetComponent<SpriteRenderer>()!;
        upright.Color = Color.White.WithAlpha(turnedOver ? 0f : 1f);
        second.Color = Color.White.WithAlpha(turnedOver ? 1f : 0f);
        node.LocalRotation = new Vector3(0f, 0f, turnedOver ? 180f : 0f);
        return node.Add(new Level121SandClock
        {
            secondClock = second,
            validRotationState = ValidStates[index],
            rotationState = StartStates[index],
            controller = controller,
        });
    }
}
