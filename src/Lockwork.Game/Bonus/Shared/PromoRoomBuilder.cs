using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Bonus;

/// <summary>
/// The skeleton of a bonus room: the rooms' wall, floor and door in a theme of the room's choosing,
/// the back button in the top-left corner (bonus rooms have no top bar) and the ambience.
/// </summary>
public static class PromoRoomBuilder
{
    public static readonly Vector3 BackButtonPosition = new(-1.9f, 3.55f, 0f);

    private const float BackButtonScale = 0.8f;
    private const float BackButtonRadius = 0.42f;
    private const int BackButtonOrder = RoomLayer.Marker;

    /// <summary>Bonus room <paramref name="id"/>'s skeleton, its root named as its fragment ("PromoLevel02").</summary>
    public static Room Create(int id, RoomTheme theme, AudioClip? environmentSound = null)
    {
        var room = RoomBuilder.CreateBonus(string.Create(CultureInfo.InvariantCulture, $"PromoLevel{id:D2}"), theme);
        var back = room.Sprite("BackButton", "UI/button_home", BackButtonPosition, BackButtonOrder);
        back.LocalScale = new Vector3(BackButtonScale, BackButtonScale, 1f);
        back.Add(new CircleCollider2D(BackButtonRadius));
        back.Add(new PromoBackButton());
        room.Root.Add(new PromoAmbience { environmentSound = environmentSound });
        return room;
    }

    /// <summary>
    /// The open door: the lit doorway laid over the closed door, transparent until the room is
    /// solved (for rooms whose ending fades an open-door picture in).
    /// </summary>
    public static SpriteRenderer OpenDoor(Room room)
    {
        // Same order as the door and later in the tree, so it draws over the door and under the frame.
        return room.Hidden("OpenDoor", "Rooms/door_passage", RoomBuilder.DoorCentre, RoomLayer.Door).GetComponent<SpriteRenderer>()!;
    }
}
