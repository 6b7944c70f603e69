using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level004;

/// <summary>The fourth room: two iron bolts hold the door; each slides right out of its keeper.</summary>
public static class Location004
{
    private const float BoltTravel = 1f;
    private const float BoltLimit = 0.25f;

    /// <summary>Where each bolt rests, its left end in the keeper on the frame.</summary>
    private static readonly float[] BoltHeights = [2.55f, 0.15f];

    private const float BoltX = -0.75f;
    private const float KeeperX = -1.2f;
    private const float PlateX = -0.4f;

    /// <summary>The bar of the bolt lies this far below the sprite's centre (its knob stands above).</summary>
    private const float BarDrop = -0.07f;

    /// <summary>The bolt's knob, where the finger takes it, lies right of its centre.</summary>
    private static readonly Vector3 KnobOffset = new(0.31f, 0.13f, 0f);

    [Fragment("Locations/Location004")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(4, GameSounds.Find(SoundNames.AmbienceTower));
        var locks = room.Root.AddChild("Bolts", new Level004LocksController { controller = room.Controller })
            .GetComponent<Level004LocksController>()!;

        for (var i = 0; i < BoltHeights.Length; i++)
        {
            var y = BoltHeights[i];
            room.OnDoor($"BoltPlate{i + 1}", "Level004/bolt_plate", new Vector3(PlateX, y + BarDrop, 0f) - RoomBuilder.DoorCentre);
            var boltPosition = new Vector3(BoltX, y, 0f);
            var bolt = room.Sprite($"Bolt{i + 1}", "Level004/bolt", boltPosition, RoomLayer.OnDoor + 1, locks.Node);
            bolt.Add(new BoxCollider2D(1.3f, 0.5f));
            locks.locks.Add(bolt.Add(new Level004Lock
            {
                distance = BoltTravel,
                limit = BoltLimit,
                isShowTutorial = i == 0,
                locksController = locks,
                star = room.Star($"StarBolt{i + 1}", boltPosition + KnobOffset),
            }));
            room.Sprite($"Keeper{i + 1}", "Level004/keeper", new Vector3(KeeperX, y + BarDrop, 0f), RoomLayer.OnDoor + 2);
        }

        RoomDecor.CandleShelves(room, height: -1.2f);
        return room.Root;
    }
}
