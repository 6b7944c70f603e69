using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level079;

/// <summary>
/// Day and night beside the door. Two see-saws, one marked with the sun and one with the moon,
/// turn day into night and back; by night the shutter over the niche slides aside and bares a
/// chest. Its key, set in the stone pillar, brings out the key to the padlock on the door.
/// </summary>
public static class Location079
{
    public const int Id = 79;

    /// <summary>The see-saws' ends rest at these local heights.</summary>
    public const float Low = 2f;
    public const float High = 3.3f;

    private const float EndOffset = 0.25f;
    private const int SkyOrder = RoomLayer.Prop + 10;

    private static readonly Vector3 SunSeesaw = new(-1.8f, -2f, 0f);
    private static readonly Vector3 MoonSeesaw = new(1.8f, -2f, 0f);
    private static readonly Vector3 TrackCentre = new(0f, 2.65f, 0f);
    private static readonly Vector3 LeftWindow = new(-1.85f, 2.45f, 0f);
    private static readonly Vector3 RightWindow = new(1.85f, 2.45f, 0f);
    private static readonly Vector3 SunPosition = new(-1.95f, 2.7f, 0f);
    private static readonly Vector3 NichePosition = new(-1.35f, -1.85f, 0f);
    private static readonly Vector3 ChestFoot = new(-1.35f, -2.4f, 0f);
    private static readonly Vector3 ChestKeyPosition = new(-1.35f, -2.05f, 0f);
    private static readonly Vector3 PillarFoot = new(1.5f, -2.5f, 0f);
    private static readonly Vector3 SocketPosition = new(1.5f, -1.64f, 0f);
    private static readonly Vector3 PillarKeyPosition = new(1.5f, -0.86f, 0f);
    private static readonly Vector3 PadlockPosition = new(0f, 0.9f, 0f);

    [Fragment("Locations/Location079")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var time = room.Root.Add(new Level079TimeController());
        time.dayParts = [Window(room, "WindowDayLeft", "window_day", LeftWindow), Window(room, "WindowDayRight", "window_day", RightWindow)];
        time.nightParts = [Window(room, "WindowNightLeft", "window_night", LeftWindow), Window(room, "WindowNightRight", "window_night", RightWindow)];
        time.nightParts[0].Color = Color.White.WithAlpha(0f);
        time.nightParts[1].Color = Color.White.WithAlpha(0f);
        time.sun = room.Sprite("Sun", "Level079/sun", SunPosition, RoomLayer.Furniture + 2).GetComponent<SpriteRenderer>()!;
        time.nightBg = room.Hidden("NightSky", "Level079/night_sky", Vector3.Zero, SkyOrder).GetComponent<SpriteRenderer>()!;

        time.leftBtn = AddSeesaw(room, "Sun", SunSeesaw, time, isSun: true);
        time.rightBtn = AddSeesaw(room, "Moon", MoonSeesaw, time, isSun: false);
        time.door = AddNiche(room);

        var padlock = room.Sprite("Padlock", "Common/padlock_closed", PadlockPosition, RoomLayer.OnDoor + 1);
        var pillarKey = AddPillar(room, padlock);
        var chestKey = Room.Conceal(room.Item("ChestKey", "Common/key_silver", ChestKeyPosition, new Vector2(0.7f, 0.4f), new Entity { obj = room.Root.FindDeep("Socket") }));
        var starKeyOnPillar = room.Star("StarKeyOnPillar", PillarKeyPosition);

        var chest = room.Sprite("Chest", "Level079/chest_closed", ChestFoot, RoomLayer.Prop + 1);
        chest.Add(new BoxCollider2D(0.96f, 0.7f) { Offset = new Vector2(0f, 0.35f) });
        chest.Add(new Level079Chest
        {
            openChest = room.Hidden("OpenChest", "Level079/chest_open", ChestFoot, RoomLayer.Prop).GetComponent<SpriteRenderer>()!,
            key = chestKey.GetComponent<SpriteRenderer>()!,
            keyOnPillar = pillarKey.GetComponent<SpriteRenderer>()!,
            keyOnChest = chestKey.GetComponent<Entity>()!,
            starKeyOnPillar = starKeyOnPillar,
            starKeyOnChest = room.Star("StarKeyOnChest", ChestKeyPosition),
        });

        padlock.Add(new Level079Lock
        {
            keyOnPillarEntity = pillarKey.GetComponent<Entity>()!,
            timeController = time,
            controller = room.Controller,
            starLock = room.Star("StarLock", PadlockPosition),
            starKeyOnPillar = starKeyOnPillar,
        });
        return room.Root;
    }

    private static SpriteRenderer Window(Room room, string name, string sprite, Vector3 position) =>
        room.Sprite(name, $"Level079/{sprite}", position, RoomLayer.Furniture + (sprite == "window_day" ? 0 : 1)).GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// A see-saw on two tracks: its marked end is dragged, the plain end mirrors it. The sun's starts
    /// low (it is pushed up for the night), the moon's high (it is pushed down for the night).
    /// </summary>
    private static Level079SlideButton AddSeesaw(Room room, string name, Vector3 position, Level079TimeController time, bool isSun)
    {
        var seesaw = room.Root.AddChild(new Node($"{name}Seesaw"));
        seesaw.LocalPosition = position;
        room.Sprite($"{name}Track", "Level079/seesaw_track", TrackCentre, RoomLayer.Furniture, seesaw);
        var side = isSun ? -EndOffset : EndOffset;
        var (buttonY, otherY) = isSun ? (Low, High) : (High, Low);
        var other = room.Sprite($"{name}Counter", "Level079/pan", new Vector3(-side, otherY, 0f), RoomLayer.Prop, seesaw);
        var buttonPosition = new Vector3(side, buttonY, 0f);
        var button = room.Sprite($"{name}Button", $"Level079/pan_{name.ToLowerInvariant()}", buttonPosition, RoomLayer.Prop, seesaw);
        button.Add(new BoxCollider2D(0.56f, 0.56f));
        return button.Add(new Level079SlideButton
        {
            holdX = true,
            isLocalMove = true,
            secondLightPart = other,
            timeController = time,
            isSun = isSun,
            star = room.Star($"Star{name}", position + buttonPosition),
        });
    }

    /// <summary>The niche for the chest and the shutter over it, which also keeps taps off the chest.</summary>
    private static Node AddNiche(Room room)
    {
        room.Sprite("Niche", "Level079/niche", NichePosition, RoomLayer.Furniture);
        var slot = room.Root.AddChild(new Node("ShutterSlot"));
        slot.LocalPosition = NichePosition;
        var shutter = room.Sprite("Shutter", "Level079/shutter", Vector3.Zero, RoomLayer.Prop + 5, slot);
        shutter.Add(new BoxCollider2D(1.5f, 1.2f));
        return shutter;
    }

    /// <summary>The stone pillar with its keyhole socket, and the key that rises on top of it.</summary>
    private static Node AddPillar(Room room, Node padlock)
    {
        room.Prop("Pillar", "Level079/pillar", PillarFoot, 0.9f, 0f, RoomLayer.Furniture);
        room.Root.AddChild(new Node("Socket")).LocalPosition = SocketPosition;
        return Room.Conceal(room.Item("PillarKey", "Common/key_gold", PillarKeyPosition, new Vector2(0.7f, 0.4f), new Entity { obj = padlock }));
    }
}
