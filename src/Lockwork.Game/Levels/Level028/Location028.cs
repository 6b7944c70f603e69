using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level028;

/// <summary>
/// The twenty-eighth room: a key in a glass maze under the door. Tilted right it slides off the
/// upper shelf; tilted left it runs along the bottom and drops out of the exit at the far end.
/// </summary>
public static class Location028
{
    public const int Id = 28;

    /// <summary>The maze's origin; the key's heights are read from it.</summary>
    public static readonly Vector3 MazeOrigin = new(0f, -0.62f, 0f);

    public static readonly Vector3 KeyStart = new(-1.6f, -0.17f, 0f);

    /// <summary>The maze's walls in its own coordinates: centre and size.</summary>
    private static readonly (Vector2 Centre, Vector2 Size)[] Walls =
    [
        (new(0f, 0.15f), new(4.3f, 0.1f)),
        (new(-2.1f, -0.525f), new(0.1f, 1.45f)),
        (new(2.1f, -0.525f), new(0.1f, 1.45f)),
        (new(-0.45f, -0.35f), new(3.3f, 0.1f)),
        (new(0.4f, -1.2f), new(3.4f, 0.1f)),
    ];

    /// <summary>The key's outline for sliding: its bow, shaft and bit.</summary>
    private static readonly Vector2[] KeyOutline = [new(-0.3f, -0.1f), new(-0.2f, -0.12f), new(0.3f, -0.06f), new(0.3f, 0.06f), new(-0.2f, 0.12f), new(-0.3f, 0.1f)];

    /// <summary>The middle of the exit, the gap at the bottom's left end.</summary>
    private const float ExitX = -1.68f;

    private static readonly Vector3 MazePicture = new(0f, -0.525f, 0f);

    [Fragment("Locations/Location028")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var lockPlate = room.LockPlate();

        var maze = room.Root.AddChild("Maze");
        maze.LocalPosition = MazeOrigin;
        room.Sprite("Glass", "Level028/maze", MazePicture, RoomLayer.Furniture, maze);
        for (var i = 0; i < Walls.Length; i++)
        {
            var (centre, size) = Walls[i];
            maze.AddChild($"Wall{i + 1}", new BoxCollider2D(size.X, size.Y)).LocalPosition = new Vector3(centre, 0f);
        }

        var keyEntity = new Entity { obj = lockPlate, Enabled = false };
        var key = maze.AddChild(
            "Key",
            new SpriteRenderer("Common/key_gold", RoomLayer.Item),
            new Rigidbody2D { GravityScale = 0f, Mass = 0.25f, LinearDrag = 0.5f, AngularDrag = 2f },
            new PolygonCollider2D(KeyOutline),
            new BoxCollider2D(0.8f, 0.5f) { Enabled = false },
            keyEntity);
        key.LocalPosition = KeyStart;
        var starKey = room.Star("StarKey", MazeOrigin + new Vector3(ExitX, Level028Key.RestY, 0f));
        key.Add(new Level028Key { starKey = starKey });

        room.Door.Add(new Level028Door
        {
            controller = room.Controller,
            keyEntity = keyEntity,
            starLock = room.Star("StarLock", lockPlate.Position),
            starKey = starKey,
        });

        return room.Root;
    }
}
