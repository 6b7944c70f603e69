using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level010;

/// <summary>
/// The tenth room, the first of the timber stage: a sliding panel under the door hides a niche
/// with the key; slid to either side it stays open.
/// </summary>
public static class Location010
{
    private static readonly Vector3 TrackPosition = new(0f, -1.3f, 0f);

    /// <summary>The panel slides this far either way from the middle of its track.</summary>
    private const float PanelTravel = 1.2f;

    [Fragment("Locations/Location010")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(10, GameSounds.Find(SoundNames.AmbienceClockwork));
        var lockPlate = room.LockPlate();
        var openDoor = room.Hidden("OpenDoor", "Common/door_open", RoomBuilder.DoorCentre, RoomLayer.Door);

        var track = room.Sprite("PanelTrack", "Level010/track", TrackPosition, RoomLayer.Furniture);
        var key = new Entity { obj = lockPlate };
        room.Item("Key", "Common/key_rusty", TrackPosition + new Vector3(0f, -0.2f, 0f), new Vector2(0.8f, 0.5f), key, shadowWidth: 0.6f, drop: 0.12f)
            .GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop;
        var panel = room.Sprite("SlidingPanel", "Level010/panel", Vector3.Zero, RoomLayer.Prop + 1, track);
        panel.Add(new BoxCollider2D(1.2f, 0.76f));
        panel.Add(new Level010Drag { startBorder = -PanelTravel, endBorder = PanelTravel });

        room.Door.Add(new Level010Door
        {
            keyEntity = key,
            controller = room.Controller,
            openDoor = openDoor.GetComponent<SpriteRenderer>()!,
            starDoor = room.Star("StarDoor", lockPlate.Position),
            starKey = room.Star("StarKey", TrackPosition),
        });

        RoomDecor.CandleShelves(room, height: 0.6f);
        return room.Root;
    }
}
