/*
 * Builds the totem room and returns its root. Build makes the controller first, then one pass per
 * hook creates a transparent hanging picture and a lying dreamcatcher, links the two and adds the
 * dreamcatcher to the controller's list. That list is what the controller checks before it slides
 * the totems apart.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level058;

/// <summary>
/// Two carved totems guard the door; four empty hooks wait on the beam below it and four
/// dreamcatchers lie on the floor. Each one tapped flies to its hook; when all hang, the totems
/// slide apart.
/// </summary>
public static class Location058
{
    public const int Id = 58;

    /// <summary>
    /// Its length drives the loop in Build, and the same index picks from Scattered and Tints, so
    /// those two need at least as many entries.
    /// </summary>
    public static readonly float[] HookX = [-1.5f, -0.5f, 0.5f, 1.5f];

    private static readonly (Vector3 Position, float Angle)[] Scattered =
        [(new(-1.75f, -3.05f, 0f), 70f), (new(-0.55f, -3.4f, 0f), -80f), (new(0.7f, -3.0f, 0f), 100f), (new(1.75f, -3.35f, 0f), -65f)];

    private static readonly Color[] Tints = [Color.FromHex("#ffc8c8"), Color.FromHex("#c8f5d0"), Color.FromHex("#c8dcff"), Color.FromHex("#fff0a8")];

    private const float BeamY = -0.55f;
    private const float BeamWidth = 4.2f;
    private const float HookY = -1.05f;

    /// <summary>A hanging dreamcatcher's ring centre lies this far below its hook.</summary>
    private const float HangDrop = 0.88f;

    private const float TotemY = 1.2f;
    /// <summary>
    /// The totems start at -0.5 and 0.5 and the controller slides them to -1.5 and 1.5, one unit
    /// each.
    /// </summary>
    private const float TotemX = 0.5f;
    private const float CatcherRadius = 0.38f;

    [Fragment("Locations/Location058")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        room.Shelf("Beam", new Vector2(0f, BeamY), BeamWidth);

        // Carries only the controller; its X position is the centre the totems slide away from.
        var totems = room.Root.AddChild(new Node("Totems"));
        var left = room.Sprite("LeftTotem", "Level058/totem", new Vector3(-TotemX, TotemY, 0f), RoomLayer.Furniture + 5);
        var right = room.Sprite("RightTotem", "Level058/totem", new Vector3(TotemX, TotemY, 0f), RoomLayer.Furniture + 5);
        right.GetComponent<SpriteRenderer>()!.FlipX = true;
        var controller = totems.Add(new Level058Controller { leftTotem = left, rightTotem = right, controller = room.Controller });

        for (var i = 0; i < HookX.Length; i++)
        {
            room.Sprite($"Hook{i + 1}", "Common/hook", new Vector3(HookX[i], HookY, 0f), RoomLayer.Furniture + 1);
            // The flight ends at this node's position, 0.88 below the hook at Y -1.93.
            var hanging = room.Hidden($"Hanging{i + 1}", "Level058/dreamcatcher_hanging", new Vector3(HookX[i], HookY - HangDrop, 0f), RoomLayer.Prop);
            var hangingSprite = hanging.GetComponent<SpriteRenderer>()!;
            // The alpha must be 0 here, since a plain tint would show the picture before its
            // dreamcatcher arrives.
            hangingSprite.Color = Tints[i].WithAlpha(0f);

            var (position, angle) = Scattered[i];
            var lying = room.Sprite($"Dreamcatcher{i + 1}", "Level058/dreamcatcher", position, RoomLayer.Item);
            // The flight doesn't undo this tilt; the upright hanging picture replaces the tilted
            // one on arrival.
            lying.LocalRotation = new Vector3(0f, 0f, angle);
            lying.GetComponent<SpriteRenderer>()!.Color = Tints[i];
            lying.Add(new CircleCollider2D(CatcherRadius));
            controller.dreamcatchers.Add(lying.Add(new Level058Dreamcatcher
            {
                catcher = hangingSprite,
                controller = controller,
                star = room.Star($"Star{i + 1}", position),
            }));
        }

        return room.Root;
    }
}
