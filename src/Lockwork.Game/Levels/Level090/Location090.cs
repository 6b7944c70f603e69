/*
 * Builds the screen, the two dials and the shutters, and wires them around one Level090Controller.
 * That controller holds the slot values: the weight dial writes them, the dot on the screen draws
 * them, and the frame dial picks the slot. It is created before its own node because the screen's
 * dot and the digit sprites need it first. Targets serves as both the solution and the heights of
 * the dashes, so the clue and the check cannot drift apart.
 */
using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level090;

/// <summary>
/// A screen hangs in front of the shuttered door, tracing six values as a moving dot; amber dashes
/// on the screen mark the heights the trace must reach. The six-sided dial below selects a slot
/// (numbered under the screen), the five-sided one sets its value from 0 to 4.
/// </summary>
public static class Location090
{
    public const int Id = 90;

    /// <summary>
    /// One value per slot, each from 0 to 4. Level090Dot.Height places their dashes at 0.2, -0.2,
    /// 0.4, -0.4, 0 and 0.4.
    /// </summary>
    public static readonly int[] Targets = [3, 1, 4, 0, 2, 4];

    /// <summary>
    /// Level090Weight.Start sets its own value to 2 as well, so the two must change together, or
    /// the first tap would step from a number other than the one shown.
    /// </summary>
    private const int StartValue = 2;
    private static readonly Vector3 ScreenPosition = new(0f, 1.75f, -0.02f);
    private static readonly Vector3 FramePosition = new(-0.9f, -1.4f, 0f);
    private static readonly Vector3 WeightPosition = new(0.9f, -1.4f, 0f);

    /// <summary>The middle of each slot's stretch of the trace.</summary>
    private static readonly float[] SlotX = [-0.61f, -0.35f, -0.115f, 0.115f, 0.35f, 0.61f];
    private static readonly Color Caption = new(0.56f, 0.94f, 0.7f);

    [Fragment("Locations/Location090")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        var doorZ = new Vector3(0f, 0f, -0.01f);
        var left = room.Sprite("LeftShutter", "Level090/shutter_half", RoomBuilder.DoorCentre + doorZ + new Vector3(-0.55f, 0f, 0f), RoomLayer.Door);
        var right = room.Sprite("RightShutter", "Level090/shutter_half", RoomBuilder.DoorCentre + doorZ + new Vector3(0.55f, 0f, 0f), RoomLayer.Door);
        // Both halves use the same image, so the right one is mirrored.
        right.GetComponent<SpriteRenderer>()!.FlipX = true;

        var frame = new Level090Controller
        {
            value = [.. Enumerable.Repeat(StartValue, Level090Controller.Slots)],
            validValue = Targets,
            numbers = [.. Enumerable.Range(0, 10).Select(n => $"Common/digit_{n}")],
            leftDoor = left,
            rightDoor = right,
            controller = room.Controller,
        };
        // Besides returning the screen, AddScreen fills frame.particles, which the controller
        // stops when the values match.
        frame.screen = AddScreen(room, frame);

        room.Sprite("Console", "Level090/console", new Vector3(0f, -1.45f, 0f), RoomLayer.Furniture);
        var frameNode = room.Sprite("Frame", "Level090/frame_dial", FramePosition);
        frameNode.Add(new CircleCollider2D(0.55f));
        frameNode.Add(frame);
        // Starts at digit 0 because the controller's Start selects slot 0. The same digit sprites
        // serve slot numbers and values.
        frame.numberOfFrame = room.Sprite("FrameNumber", frame.numbers[0], FramePosition + new Vector3(0f, 0f, -0.01f), RoomLayer.Prop + 1).GetComponent<SpriteRenderer>();

        var weightNode = room.Sprite("Weight", "Level090/weight_dial", WeightPosition);
        weightNode.Add(new CircleCollider2D(0.55f));
        // The dials refer to each other: the weight stores into the frame's selected slot, and the
        // frame asks the weight to refresh after each turn.
        frame.weight = weightNode.Add(new Level090Weight
        {
            frameController = frame,
            numberOfWeight = room.Sprite("WeightNumber", frame.numbers[StartValue], WeightPosition + new Vector3(0f, 0f, -0.01f), RoomLayer.Prop + 1).GetComponent<SpriteRenderer>(),
        });
        return room.Root;
    }

    private static Node AddScreen(Room room, Level090Controller frame)
    {
        var screen = room.Sprite("Screen", "Level090/screen", ScreenPosition, RoomLayer.Prop);
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            room.Sprite("Chain", "Level090/chain", new Vector3(x, 1.4f, 0f), RoomLayer.Prop - 1, screen);
        }

        for (var slot = 0; slot < Level090Controller.Slots; slot++)
        {
            // Uses the dot's own height function, so a value that matches its target brings the
            // trace exactly level with the dash: 3 gives (3 - 2) * 0.2 = 0.2 for both.
            room.Sprite($"Target{slot}", "Level090/target_dash", new Vector3(SlotX[slot], Level090Dot.Height(Targets[slot]), -0.005f), RoomLayer.Prop + 1, screen);
            var label = new TextMesh(slot.ToString(CultureInfo.InvariantCulture), 16f, RoomLayer.Prop + 1) { Color = Caption };
            // Labels run from 0 to 5, the same numbers the frame dial shows for the selected slot.
            screen.AddChild($"Slot{slot}", label).LocalPosition = new Vector3(SlotX[slot], -0.5f, -0.005f);
        }

        // Starts at the left end of the trace, the x that Level090Dot returns to on each pass. The
        // dot is a child of the screen, as are the dashes and sparks, so they all rise with it
        // when the puzzle is solved.
        var dot = room.Hidden("Dot", "Level090/dot", new Vector3(-0.75f, 0f, -0.01f), RoomLayer.Prop + 2, screen);
        dot.Add(new Level090Dot { frameController = frame });

        // One emitter near each side of the screen, fading from the caption colour to its
        // transparent form.
        frame.particles = [.. new[] { -0.85f, 0.85f }.Select(x =>
        {
            var sparks = new ParticleEmitter
            {
                Sprite = "Level090/spark",
                Rate = 4f,
                Lifetime = 0.8f,
                Speed = 0.4f,
                Spread = 60f,
                StartSize = 0.14f,
                EndSize = 0.03f,
                StartColor = Caption,
                EndColor = Caption.WithAlpha(0f),
                Order = RoomLayer.Prop + 3,
                PlayOnEnable = true,
            };
            screen.AddChild("Sparks", sparks).LocalPosition = new Vector3(x, 0.6f, 0f);
            return sparks;
        })];
        return screen;
    }
}
