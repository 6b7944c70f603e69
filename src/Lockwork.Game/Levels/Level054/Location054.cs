using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level054;

/// <summary>
/// An iron seal on the door holds seven hexagonal tiles, each with an arrow. The middle one already
/// points up, showing how the others must stand; each tap turns a tile a sixth of a turn.
/// </summary>
public static class Location054
{
    public const int Id = 54;

    private const float Spacing = 0.64f;
    private const float TileRadius = 0.32f;

    private static readonly Vector3 SealOffset = new(0f, 0.5f, 0f);

    /// <summary>The tiles, the middle one first, then the ring clockwise from the top right, with their start angles.</summary>
    public static readonly (string Name, float Angle)[] Tiles =
    [
        ("TileMiddle", 0f),
        ("TileTopRight", 300f),
        ("TileRight", 240f),
        ("TileBottomRight", 180f),
        ("TileBottomLeft", 300f),
        ("TileLeft", 120f),
        ("TileTopLeft", 240f),
    ];

    [Fragment("Locations/Location054")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        room.OnDoor("Seal", "Level054/seal", SealOffset);

        var mosaic = room.Root.AddChild("Mosaic", new Level054Controller { door = room.DoorSprite, controller = room.Controller })
            .GetComponent<Level054Controller>()!;
        mosaic.Node.LocalPosition = RoomBuilder.DoorCentre + SealOffset;
        for (var i = 0; i < Tiles.Length; i++)
        {
            var (name, angle) = Tiles[i];
            var part = new Level054Part { controller = mosaic };
            var tile = mosaic.Node.AddChild(name, new SpriteRenderer("Level054/tile", RoomLayer.OnDoor + 1), new CircleCollider2D(TileRadius), part);
            tile.LocalPosition = PlaceOf(i);
            tile.LocalRotation = new Vector3(0f, 0f, angle);

            // A tile that starts upright needs no hint.
            part.star = angle == 0f ? null : room.Star("Star", PlaceOf(i), mosaic.Node);
            mosaic.parts.Add(part);
        }

        var shelfTop = room.Shelf("Shelf", new Vector2(-1.85f, -0.4f), width: 1.1f);
        room.Prop("Candle", "Common/candle", new Vector3(-1.85f, shelfTop + 0.45f, 0f), 0.5f, 0.42f);
        room.Prop("Crate", "Common/crate_closed", new Vector3(1.65f, RoomBuilder.FloorY, 0f), shadowWidth: 1.3f, drop: 0f);
        return room.Root;
    }

    /// <summary>The middle, then the ring of six around it, clockwise from the top right.</summary>
    private static Vector3 PlaceOf(int index)
    {
        if (index == 0)
        {
            return Vector3.Zero;
        }

        var angle = (60f - ((index - 1) * 60f)) * MathF.PI / 180f;
        return new Vector3(MathF.Cos(angle) * Spacing, MathF.Sin(angle) * Spacing, 0f);
    }
}
