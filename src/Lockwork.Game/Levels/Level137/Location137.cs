/*
 * Builds the room and wires up a listen-and-repeat puzzle. Build lays out the snake, its basket,
 * the small flute and an off-screen big flute, then hands the parts to a Level137ButtonController.
 * A tap on the small flute calls ShowBigFlute, which slides the big one up and plays the first
 * tune. Each hole then passes its digit to the controller, which moves the snake as tunes are
 * repeated and completes the level after the last.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level137;

/// <summary>
/// Level 137: a cobra rises from its basket in the doorway. The charmer's flute lies on the floor;
/// picked up, it plays a tune with glowing holes, and three repeated tunes charm the snake down.
/// </summary>
public static class Location137
{
    public const int Id = 137;

    /// <summary>Each tune is a string of hole indices, from the left.</summary>
    public static readonly string[] Tunes = ["024", "3140", "20413"];

    /// <summary>
    /// One note per hole, from the left. The length sets the number of holes, so the digits in
    /// Tunes must stay within 0 to 4.
    /// </summary>
    private static readonly string[] Notes = [SoundNames.Tone1, SoundNames.Tone2, SoundNames.Tone3, SoundNames.Tone5, SoundNames.Tone6];
    private const float HoleSpacing = 0.7f;
    private const float HoleRadius = 0.3f;

    /// <summary>The big flute waits off screen below; shown, it lies across the foreground.</summary>
    private static readonly Vector3 FluteRailPosition = new(0f, -2.6f, 0f);
    /// <summary>
    /// Local to the rail and equal to the controller's PutAwayY, so the flute leaves to where it
    /// came from.
    /// </summary>
    private const float FluteHiddenY = -5.6f;
    private static readonly Vector3 PlayAgainPosition = new(1.72f, -0.2f, 0f);

    private static readonly Vector3 BasketPosition = new(0f, -2.1f, 0f);
    private static readonly Vector3 SnakeHolderPosition = new(0f, -1f, 0f);
    /// <summary>
    /// Must match the controller's own SnakeRaisedY, the height Retry brings the snake back to.
    /// </summary>
    private const float SnakeRaisedY = 0.3f;
    private static readonly Vector3 HoodOffset = new(0.02f, 0.85f, 0f);

    private static readonly Vector3 SmallFlutePosition = new(1.55f, -2.85f, 0f);

    [Fragment("Locations/Location137")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));

        room.Sprite("BasketBack", "Level137/basket_back", BasketPosition + new Vector3(0f, 0.45f, 0f), RoomLayer.Furniture);
        var holder = room.Root.AddChild("SnakeHolder");
        holder.LocalPosition = SnakeHolderPosition;
        // Drawn between the basket's back and front, so the front covers the snake as it sinks.
        var snake = room.Sprite("Snake", "Level137/snake", new Vector3(0f, SnakeRaisedY, 0f), RoomLayer.Furniture + 1, holder);
        // A child of the snake, so it follows the snake's moves and only its fade is driven
        // separately.
        var hood = room.Sprite("Hood", "Level137/hood", HoodOffset, RoomLayer.Furniture, snake);
        room.Prop("Basket", "Level137/basket", BasketPosition, shadowWidth: 1.7f, drop: 0.5f, RoomLayer.Furniture + 2);

        var smallFlute = room.Sprite("SmallFlute", "Level137/flute_small", SmallFlutePosition);
        smallFlute.Add(new BoxCollider2D(1.4f, 0.6f));
        var pickUp = smallFlute.Add(new TapButton());

        var rail = room.Root.AddChild("FluteRail");
        rail.LocalPosition = FluteRailPosition;
        var flute = room.Sprite("BigFlute", "Level137/flute_big", new Vector3(0f, FluteHiddenY, 0f), RoomLayer.Item, rail);
        // Created before the holes because each one needs a reference to it.
        var controller = new Level137ButtonController
        {
            validValue = [.. Tunes],
            controller = room.Controller,
            snake = snake.GetComponent<SpriteRenderer>()!,
            snakeSkin = hood.GetComponent<SpriteRenderer>()!,
            smallFlute = smallFlute.GetComponent<SpriteRenderer>()!,
        };

        for (var i = 0; i < Notes.Length; i++)
        {
            // Centres the row on the flute: with five holes, i = 0 gives (0 - 2) * 0.7 = -1.4 and
            // i = 4 gives 1.4.
            var x = (i - ((Notes.Length - 1) / 2f)) * HoleSpacing;
            var hole = room.Hidden($"Hole{i}", "Level137/hole_glow", new Vector3(x, 0f, 0f), RoomLayer.Item + 1, flute);
            hole.Add(new CircleCollider2D(HoleRadius));
            hole.Add(new AudioSource { Clip = GameSounds.Find(Notes[i]) });
            controller.buttons.Add(hole.Add(new Level137Button { value = i.ToString(System.Globalization.CultureInfo.InvariantCulture), btnController = controller }));
        }

        // Goes on the flute's own node, since the controller slides its Node to show the flute and
        // put it away.
        flute.Add(controller);
        controller.captions = flute.Add(new TuneCaptions { offset = new Vector3(0f, 0.5f, 0f) });
        // The condition turns false for good once the last tune is repeated, because OnAllComplete
        // disables the controller.
        ReplayButton.Add(room, PlayAgainPosition, () => controller.IsActive && controller.Enabled, controller.PlayAgain);
        pickUp.onTap += controller.ShowBigFlute;
        return room.Root;
    }
}
