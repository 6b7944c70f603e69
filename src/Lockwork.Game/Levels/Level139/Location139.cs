/*
 * Builds the room with its windows, door sockets, items and lamp, and returns its root node. The
 * windows controller is made first, since windows, items and lamp all hold a reference to it, and
 * the windows and items add themselves to its lists as they are built. Items begin in the wrapper
 * above the room, and the controller's first shuffle deals them out. Gem and coin each get a
 * transparent picture on the door, which becomes both their drop target and the sign that they are
 * placed.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level139;

/// <summary>
/// Level 139: four curtained windows hide a gem, a coin and a candle, shuffled after every look.
/// The door has a gem socket and a coin socket; once the lamp's spirit is called by rubbing, the
/// gem and the coin can be carried from their windows to their sockets.
/// </summary>
public static class Location139
{
    public const int Id = 139;

    /// <summary>
    /// Four windows for three items leave at least one empty in every deal, and opening an empty
    /// one starts a new shuffle.
    /// </summary>
    private static readonly Vector3[] WindowPositions =
    [
        new(-1.8f, 1.9f, 0f),
        new(-1.8f, 0.25f, 0f),
        new(1.8f, 1.9f, 0f),
        new(1.8f, 0.25f, 0f),
    ];

    private static readonly Vector2 WindowSize = new(0.9f, 1.1f);
    private static readonly Vector3 CurtainOffset = new(0f, -0.04f, 0f);
    private static readonly Vector3 PartOffset = new(0f, -0.1f, 0f);
    private static readonly Vector2 ItemGrab = new(0.6f, 0.7f);
    /// <summary>
    /// Handed to each item's Entity as its minDistance.
    /// </summary>
    private const float PlaceDistance = 0.6f;

    /// <summary>Out of sight above the room: items wait here between deals.</summary>
    private static readonly Vector3 WrapperPosition = new(0f, 6f, 0f);

    /// <summary>
    /// Used for both the socket and the picture of the placed gem, so the two line up; the coin's
    /// offset works the same way.
    /// </summary>
    private static readonly Vector3 GemPlaceOffset = new(-0.45f, 0.8f, 0f);
    private static readonly Vector3 CoinPlaceOffset = new(0.45f, 0.8f, 0f);

    private static readonly Vector3 LampPosition = new(-1.45f, -2.7f, 0f);
    private static readonly Vector3 JeeneyPosition = new(-1.45f, -1.55f, 0f);
    private const float JeeneyStartScale = 0.1f;

    [Fragment("Locations/Location139")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var wrapper = room.Root.AddChild("ItemsWrapper");
        wrapper.LocalPosition = WrapperPosition;
        // The controller is shared by reference, so its windows and items lists can be filled
        // after it is attached.
        var windowsController = room.Root.AddChild("Windows").Add(new Level139WindowsController { itemsWrapper = wrapper, controller = room.Controller });

        for (var i = 0; i < WindowPositions.Length; i++)
        {
            var window = room.Sprite($"Window{i}", "Level139/window", WindowPositions[i], RoomLayer.Furniture);
            window.Add(new BoxCollider2D(WindowSize.X, WindowSize.Y));
            var part = window.AddChild("Part");
            part.LocalPosition = PartOffset;
            windowsController.windows.Add(window.Add(new Level139Window
            {
                closedCurtain = room.Sprite("Closed", "Level139/curtain_closed", CurtainOffset, RoomLayer.Prop + 3, window).GetComponent<SpriteRenderer>()!,
                openedCurtain = room.Hidden("Opened", "Level139/curtain_open", CurtainOffset, RoomLayer.Prop + 3, window).GetComponent<SpriteRenderer>()!,
                partWrapper = part,
                windowsController = windowsController,
            }));
        }

        room.OnDoor("GemSocket", "Level139/socket_gem", GemPlaceOffset);
        room.OnDoor("CoinSocket", "Level139/socket_coin", CoinPlaceOffset);
        // The picture stays invisible until Level139Item.Place fades it in.
        var gemPlace = Transparent(room.OnDoor("GemPlace", "Common/gem", GemPlaceOffset));
        var coinPlace = Transparent(room.OnDoor("CoinPlace", "Common/coin", CoinPlaceOffset));
        AddItem(room, windowsController, "Gem", "Common/gem", gemPlace);
        AddItem(room, windowsController, "Coin", "Common/coin", coinPlace);
        // With no place, the candle is a decoy: it is dealt like the others but never gets a
        // target and does not count towards completion.
        AddItem(room, windowsController, "Candle", "Common/candle", place: null);

        var jeeney = room.Hidden("Jeeney", "Level139/jeeney", JeeneyPosition, RoomLayer.Item + 5);
        // The lamp's CallSpirit grows it from here to full size while fading it in.
        jeeney.LocalScale = new Vector3(JeeneyStartScale, JeeneyStartScale, 1f);
        var lamp = room.Prop("Lamp", "Level139/lamp", LampPosition, shadowWidth: 1.2f, drop: 0.35f);
        lamp.Add(new BoxCollider2D(1.5f, 0.8f));
        lamp.Add(new Level139Lamp { jeeney = jeeney.GetComponent<SpriteRenderer>()!, windowsController = windowsController });
        return room.Root;
    }

    private static Node Transparent(Node node)
    {
        var sprite = node.GetComponent<SpriteRenderer>()!;
        sprite.Color = sprite.Color.WithAlpha(0f);
        return node;
    }

    private static void AddItem(Room room, Level139WindowsController windowsController, string name, string sprite, Node? place)
    {
        var node = room.Sprite(name, sprite, Vector3.Zero, RoomLayer.Prop + 1, windowsController.itemsWrapper);
        // Disabled so that an item cannot be grabbed through a closed curtain; its window enables
        // the collider once the opening fade ends.
        node.Add(new BoxCollider2D(ItemGrab.X, ItemGrab.Y) { Enabled = false });
        // No target is set here: ActivateEntity assigns it when the spirit is called, so until
        // then a drop on the socket does not place the item.
        node.Add(new Entity { minDistance = PlaceDistance });
        windowsController.items.Add(node.Add(new Level139Item { entityObj = place, windowsController = windowsController }));
    }
}
