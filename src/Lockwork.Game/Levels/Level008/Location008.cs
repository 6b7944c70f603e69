using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level008;

/// <summary>
/// The eighth room: a toy box without its crank. Fitted with the crank from the shelf and turned,
/// it opens; the doll springs out and throws down the key.
/// </summary>
public static class Location008
{
    /// <summary>The box stands on the floor; the crank is aimed at the box's middle.</summary>
    private static readonly Vector3 BoxFoot = new(1.15f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 BoxMiddle = BoxFoot + new Vector3(0f, 0.7f, 0f);

    /// <summary>The crank's hub goes into the socket on the box's right side.</summary>
    private static readonly Vector3 FittedCrank = BoxFoot + new Vector3(0.79f, 0.82f, 0f);

    /// <summary>A drop anywhere on the box fits the crank.</summary>
    private const float CrankReach = 0.8f;

    private static readonly Vector3 KeyPosition = new(0.1f, RoomBuilder.FloorY + 0.12f, 0f);

    [Fragment("Locations/Location008")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(8, GameSounds.Find(SoundNames.AmbienceTower));
        var lockPlate = room.LockPlate();

        var box = room.Root.AddChild("ToyBox");
        box.LocalPosition = BoxMiddle;
        var doll = room.Hidden("Doll", "Level008/doll", new Vector3(0f, 0.4f, 0f), RoomLayer.Prop - 1, box);
        var closedBox = room.Prop("Closed", "Level008/box_closed", BoxFoot - BoxMiddle, shadowWidth: 1.5f, drop: 0f, RoomLayer.Prop, box);
        var openedBox = room.Hidden("Open", "Level008/box_open", BoxFoot - BoxMiddle, RoomLayer.Prop, box);

        var key = new Entity { obj = lockPlate };
        var keyNode = Room.Conceal(room.Item("Key", "Common/key_silver", KeyPosition, new Vector2(0.8f, 0.5f), key));
        var starKey = room.Star("StarKey", KeyPosition);

        var crank = room.Hidden("Crank", "Level008/crank", FittedCrank, RoomLayer.Prop + 1);
        crank.Add(new BoxCollider2D(0.7f, 0.9f)).Enabled = false;
        var starBox = room.Star("StarBox", FittedCrank);
        crank.Add(new Level008Lever
        {
            openedBox = openedBox.GetComponent<SpriteRenderer>()!,
            closedBox = closedBox.GetComponent<SpriteRenderer>()!,
            doll = doll.GetComponent<SpriteRenderer>()!,
            key = keyNode.GetComponent<SpriteRenderer>()!,
            starBox = starBox,
            starKey = starKey,
        });

        var shelfTop = room.Shelf("Shelf", new Vector2(-1.45f, -0.9f));
        var loosePosition = new Vector3(-1.5f, shelfTop + 0.33f, 0f);
        var looseCrank = new Entity { obj = box, minDistance = CrankReach };
        room.Item("LooseCrank", "Level008/crank", loosePosition, new Vector2(0.8f, 0.8f), looseCrank, shadowWidth: 0.7f, drop: 0.32f);
        box.Add(new Level008Box
        {
            leverEntity = looseCrank,
            lever = crank.GetComponent<SpriteRenderer>()!,
            starLeverEntity = room.Star("StarLooseCrank", loosePosition),
            starBox = starBox,
        });

        lockPlate.Add(new Level008Door
        {
            controller = room.Controller,
            keyEntity = key,
            starKey = starKey,
            starDoor = room.Star("StarDoor", lockPlate.Position),
            door = room.Door,
        });

        RoomDecor.CandleShelves(room, height: 0.8f);
        return room.Root;
    }
}
