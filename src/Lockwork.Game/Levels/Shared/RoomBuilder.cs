using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// Builds what every room shares: the back wall and floor of its stage's theme, the lit passage,
/// the locked door in its frame, and the level controller on the root.
/// </summary>
public static class RoomBuilder
{
    /// <summary>The door's centre: the middle of the upper half, clear of the top bar.</summary>
    public static readonly Vector3 DoorCentre = new(0f, 1.5f, 0f);

    /// <summary>The door's size in world units.</summary>
    public static readonly Vector2 DoorSize = new(2.2f, 3.4f);

    /// <summary>Where the floor band is placed; things standing on the floor rest on <see cref="FloorY"/>.</summary>
    public static readonly Vector3 FloorCentre = new(0f, -3.15f, 0f);

    public const float FloorY = -2.5f;

    /// <summary>Where the brass keyhole plate sits on the door, from its centre.</summary>
    public static readonly Vector3 LockOffset = new(0.78f, -0.25f, 0f);

    /// <summary>The skeleton of level <paramref name="id"/>, with its ambience loop when it has one.</summary>
    public static Room Create(int id, AudioClip? environmentSound = null)
    {
        var root = new Node($"Location{id:D3}");
        var (door, doorSprite) = AddSkeleton(root, RoomThemes.Of(id));
        var controller = root.Add(new LocationController { id = id, door = doorSprite, environmentSound = environmentSound });
        return new Room(root, controller, door, doorSprite);
    }

    /// <summary>A bonus room's skeleton on a root of that name: no level controller, the theme chosen by the room.</summary>
    public static Room CreateBonus(string name, RoomTheme theme)
    {
        var root = new Node(name);
        var (door, doorSprite) = AddSkeleton(root, theme);
        return new Room(root, null, door, doorSprite);
    }

    /// <summary>The wall and floor of the theme, the lit passage, and the door with its collider in its frame.</summary>
    private static (Node Door, SpriteRenderer DoorSprite) AddSkeleton(Node root, RoomTheme theme)
    {
        var suffix = theme.SpriteSuffix();
        root.AddChild("Wall", new SpriteRenderer($"Rooms/wall_{suffix}", RoomLayer.Wall));
        root.AddChild("Floor", new SpriteRenderer($"Rooms/floor_{suffix}", RoomLayer.Floor)).LocalPosition = FloorCentre;
        root.AddChild("Passage", new SpriteRenderer("Rooms/door_passage", RoomLayer.Passage)).LocalPosition = DoorCentre;

        var doorSprite = new SpriteRenderer("Rooms/door", RoomLayer.Door);
        var door = root.AddChild("Door", doorSprite, new BoxCollider2D(DoorSize.X, DoorSize.Y));
        door.LocalPosition = DoorCentre;
        root.AddChild("DoorFrame", new SpriteRenderer("Rooms/door_frame", RoomLayer.DoorFrame)).LocalPosition = DoorCentre;
        return (door, doorSprite);
    }
}
