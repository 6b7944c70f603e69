using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Bonus.PromoLevel05;

/// <summary>
/// Bonus room 5, a flooded hall: an octopus sleeps in front of the door, its eight tentacles strewn
/// across the room. Tapped, each flies home; with all of them back it wakes and swims off.
/// </summary>
public static class PromoLevel05
{
    /// <summary>
    /// The octopus rests on a mooring above the room's origin, so that its swim to local y = 6 takes
    /// the tips of its tentacles off the top of the screen too.
    /// </summary>
    private static readonly Vector3 MooringPosition = new(0f, 1.2f, 0f);

    private static readonly Vector3 OctopusPosition = new(0f, 0.7f, 0f);

    private const int TentacleOrder = RoomLayer.Item;
    private const int BodyOrder = TentacleOrder + 1;
    private const int EyeOrder = TentacleOrder + 2;

    private static readonly Vector3[] EyeOffsets = [new(-0.28f, -0.27f, 0f), new(0.28f, -0.27f, 0f)];

    /// <summary>Where each tentacle lies in the room (x, y, degrees), in the order of its home from left to right.</summary>
    private static readonly Vector3[] Strewn =
    [
        new(-1.85f, -0.6f, 35f),
        new(-1.3f, -2.6f, 95f),
        new(0.4f, -3.35f, -80f),
        new(-0.3f, -1.95f, 165f),
        new(1.5f, -1.0f, -125f),
        new(1.95f, 0.6f, 200f),
        new(-1.72f, 2.35f, -12f),
        new(1.55f, -2.7f, -60f),
    ];

    /// <summary>Sideways reach of the homes under the body, and the turn of the outermost tentacle.</summary>
    private const float HomeSpread = 0.66f;
    private const float HomeY = -0.62f;
    private const float OuterLift = 0.12f;
    private const float OuterTurn = 46f;

    /// <summary>The tentacle's grab area, along the arm below its root (the sprite's pivot).</summary>
    private static readonly Vector2 ArmSize = new(0.5f, 1.45f);
    private static readonly Vector2 ArmOffset = new(0f, -0.7f);

    [Fragment("PromoLevels/Prefabs/PromoLevel05")]
    public static Node Build()
    {
        var room = PromoRoomBuilder.Create(5, RoomTheme.Ice, GameSounds.Find(SoundNames.AmbienceRiver));
        AddSeaFloor(room);

        var mooring = room.Root.AddChild("Mooring");
        mooring.LocalPosition = MooringPosition;
        var octopus = room.Hidden("Octopus", "PromoLevel05/body", OctopusPosition, BodyOrder, mooring);
        var creature = octopus.Add(new PromoLevel05Octopus { door = room.DoorSprite });
        for (var i = 0; i < EyeOffsets.Length; i++)
        {
            creature.eyes.Add(room.Hidden($"Eye{i + 1}", "PromoLevel05/eye", EyeOffsets[i], EyeOrder, octopus).GetComponent<SpriteRenderer>()!);
        }

        for (var i = 0; i < Strewn.Length; i++)
        {
            var side = (i / (Strewn.Length - 1f) * 2f) - 1f;
            var home = octopus.AddChild($"TentacleHome{i + 1}");
            home.LocalPosition = new Vector3(side * HomeSpread, HomeY + (MathF.Abs(side) * OuterLift), 0f);
            home.LocalRotation = new Vector3(0f, 0f, side * OuterTurn);

            var strewn = Strewn[i];
            var tentacle = room.Sprite($"Tentacle{i + 1}", "PromoLevel05/tentacle", new Vector3(strewn.X, strewn.Y, 0f), TentacleOrder);
            tentacle.LocalRotation = new Vector3(0f, 0f, strewn.Z);

            // The arm curls outwards on either side of the body.
            tentacle.GetComponent<SpriteRenderer>()!.FlipX = side < 0f;
            tentacle.Add(new BoxCollider2D(ArmSize.X, ArmSize.Y) { Offset = ArmOffset });
            creature.tentacles.Add(tentacle.Add(new PromoLevel05Tentacle { octopus = creature, original = home }));
        }

        return room.Root;
    }

    /// <summary>The water over the hall, weed on the floor and rising bubbles.</summary>
    private static void AddSeaFloor(Room room)
    {
        room.Sprite("Water", "PromoLevel05/water", Vector3.Zero, RoomLayer.Furniture - 5);
        room.Sprite("WeedLeft", "PromoLevel05/seaweed", new Vector3(-2.05f, RoomBuilder.FloorY - 0.45f, 0f), RoomLayer.Furniture);
        room.Sprite("WeedRight", "PromoLevel05/seaweed", new Vector3(2.1f, RoomBuilder.FloorY - 0.6f, 0f), RoomLayer.Furniture).LocalScale = new Vector3(0.8f, 0.85f, 1f);
        room.Sprite("WeedMiddle", "PromoLevel05/seaweed", new Vector3(0.95f, RoomBuilder.FloorY - 0.5f, 0f), RoomLayer.Furniture).LocalScale = new Vector3(0.6f, 0.6f, 1f);
        room.Sprite("BubblesLeft", "PromoLevel05/bubbles", new Vector3(-1.55f, 1.2f, 0f), RoomLayer.Furniture);
        room.Sprite("BubblesRight", "PromoLevel05/bubbles", new Vector3(1.7f, 2.6f, 0f), RoomLayer.Furniture).LocalScale = new Vector3(0.7f, 0.7f, 1f);
    }
}
