using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level065;

/// <summary>
/// A tall tiled stove with a clay pot in its hot baking niche. The tongs on the floor grip the pot
/// so it can be pulled out; it drops to the floor, the hammer on the shelf breaks it, and the key
/// inside opens the door.
/// </summary>
public static class Location065
{
    public const int Id = 65;

    /// <summary>How far right the pot is pulled to leave the niche.</summary>
    public const float PullDistance = 1.45f;

    private static readonly Vector3 OvenPosition = new(-1.75f, RoomBuilder.FloorY - 0.12f, 0f);

    /// <summary>The niche's floor, in the stove's coordinates: where the pot stands.</summary>
    private static readonly Vector3 NicheFloor = new(0f, 2.12f, 0f);

    private static readonly Vector3 TongsPosition = new(1.25f, -3.05f, 0f);
    private static readonly Vector2 ShelfPosition = new(1.85f, 0.35f);
    private const float ToolShadowWidth = 1.3f;

    /// <summary>The hammer lies on its side, drawn a little small to fit the shelf; its head props it up this high.</summary>
    private const float HammerScale = 0.75f;

    private const float HammerRest = 0.22f;

    [Fragment("Locations/Location065")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceFire));
        var oven = room.Prop("Oven", "Level065/oven", OvenPosition, shadowWidth: 1.4f, drop: 0f, RoomLayer.Furniture);
        var niche = oven.AddChild(new Node("Niche"));
        niche.LocalPosition = NicheFloor;

        var lockPlate = room.LockPlate();
        var pot = niche.AddChild(
            "Pot",
            new SpriteRenderer("Level065/pot", RoomLayer.Prop),
            new BoxCollider2D(2.3f, 0.8f) { Offset = new Vector2(0.65f, 0.38f), Enabled = false });
        var shards = room.Hidden("BrokenPot", "Level065/pot_broken", Vector3.Zero, RoomLayer.Prop + 1, pot);
        var key = room.Hidden("Key", "Common/key_gold", new Vector3(0f, 0.3f, 0f), RoomLayer.Item, pot);
        key.Add(new BoxCollider2D(0.7f, 0.4f) { Enabled = false });
        var keyItem = key.Add(new Entity { obj = lockPlate });
        var grip = room.Hidden("TongsOnOven", "Level065/tongs", new Vector3(1.6f, 0.35f, 0f), RoomLayer.Prop + 2, pot);

        var tongsShadow = room.Sprite("TongsShadow", "Rooms/shadow", TongsPosition - new Vector3(0f, 0.18f, 0f), RoomLayer.Shadow);
        tongsShadow.LocalScale = new Vector3(ToolShadowWidth / 1.2f, 1f, 1f);
        var tongs = new Entity { obj = pot, minDistance = 0.8f };
        room.Item("Tongs", "Level065/tongs", TongsPosition, new Vector2(1.6f, 0.5f), tongs);

        var shelfTop = room.Shelf("Shelf", ShelfPosition, 1.1f);
        var hammerShadow = room.Sprite("HammerShadow", "Rooms/shadow", new Vector3(ShelfPosition.X, shelfTop, 0f), RoomLayer.Shadow);
        hammerShadow.LocalScale = new Vector3(ToolShadowWidth / 1.2f, 1f, 1f);
        var hammer = new Entity { minDistance = 0.8f };
        var hammerNode = room.Item("Hammer", "Level065/hammer", new Vector3(ShelfPosition.X - 0.05f, shelfTop + HammerRest, 0f), new Vector2(0.7f, 1.3f), hammer);
        hammerNode.LocalRotation = new Vector3(0f, 0f, 90f);
        hammerNode.LocalScale = new Vector3(HammerScale, HammerScale, 1f);

        var potWorld = OvenPosition + NicheFloor;
        var landing = new Vector3(potWorld.X + PullDistance, OvenPosition.Y + NicheFloor.Y - 2.1f, 0f);
        pot.Add(new Level065Pot
        {
            distance = PullDistance,
            limit = 0.2f,
            tongsEntity = tongs,
            hammerEntity = hammer,
            key = key.GetComponent<SpriteRenderer>()!,
            brokenPot = shards.GetComponent<SpriteRenderer>()!,
            tongsOnOven = grip.GetComponent<SpriteRenderer>()!,
            tongsShadow = tongsShadow.GetComponent<SpriteRenderer>()!,
            hammerShadow = hammerShadow.GetComponent<SpriteRenderer>()!,
            starPot = room.Star("StarPot", potWorld + new Vector3(0f, 0.38f, 0f)),
            starTongs = room.Star("StarTongs", TongsPosition),
            starHammer = room.Star("StarHammer", hammerNode.LocalPosition),
            starKey = room.Star("StarKey", landing + new Vector3(0f, 0.3f, 0f)),
        });

        room.Door.Add(new Level065Door
        {
            keyEntity = keyItem,
            controller = room.Controller,
            starDoor = room.Star("StarDoor", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starKey = pot.GetComponent<Level065Pot>()!.starKey,
        });
        return room.Root;
    }
}
