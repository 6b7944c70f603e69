/*
 * Builds the seventh room and wires its two stages together. Dragging the sun along its rail lets
 * Level007Trigger wake the buds; the last one calls Level007Lock on the big flower, which uncovers
 * the key, and the key used on the lock plate completes the level. Parts are created in the order
 * they are needed: lock plate before key, buds and flower before the sun that refers to them.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level007;

/// <summary>
/// The seventh room: a sun on a pole among sleeping buds. Raised past every bud it wakes them,
/// and the big potted bud then opens on the key.
/// </summary>
public static class Location007
{
    private const float RailX = -1.75f;

    /// <summary>The sun rests at the foot of its pole; it may rise strictly between these heights.</summary>
    private const float SunRestY = -1.8f;
    private const float SunLowest = -2.0f;
    private const float SunHighest = 2.9f;

    /// <summary>
    /// Each bud stands 0.3 to one side of the rail. The sun's radius 0.42 plus a bud's 0.28 gives a
    /// reach of 0.7, hence about 0.63 in height: the sun resting at -1.8 touches none, meets the
    /// lowest from about -1.33 and the highest from about 1.27, well under SunHighest.
    /// </summary>
    private static readonly Vector3[] BudPositions = [new(-1.45f, -0.7f, 0f), new(-2.05f, 0.6f, 0f), new(-1.45f, 1.9f, 0f)];

    private static readonly Vector3 PlantPosition = new(1.65f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 FlowerPosition = new(1.65f, -0.2f, 0f);

    [Fragment("Locations/Location007")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(7, GameSounds.Find(SoundNames.AmbienceForest));
        var lockPlate = room.LockPlate();
        room.Sprite("Vine", "Level007/vine", new Vector3(RailX, 0.35f, 0f), RoomLayer.Furniture);

        var heads = new List<Level007Head>();
        for (var i = 0; i < BudPositions.Length; i++)
        {
            var bud = room.Root.AddChild($"Bud{i + 1}", new CircleCollider2D(0.28f) { IsTrigger = true });
            bud.LocalPosition = BudPositions[i];
            heads.Add(bud.Add(new Level007Head
            {
                closeHead = room.Sprite("Closed", "Level007/bud", Vector3.Zero, RoomLayer.Prop, bud).GetComponent<SpriteRenderer>()!,
                openHead = room.Hidden("Open", "Level007/bloom", Vector3.Zero, RoomLayer.Prop + 1, bud).GetComponent<SpriteRenderer>()!,
            }));
        }

        room.Prop("Plant", "Level007/plant", PlantPosition, shadowWidth: 1.3f, drop: 0f, RoomLayer.Furniture);
        var flower = room.Root.AddChild("BigFlower");
        flower.LocalPosition = FlowerPosition;
        var key = new Entity { obj = lockPlate };
        // The key is concealed inside the flower; OpenHead fades it in and enables its collider
        // only when that fade ends.
        Room.Conceal(room.Item("Key", "Common/key_gold", FlowerPosition + new Vector3(0f, -0.05f, 0f), new Vector2(0.8f, 0.5f), key));
        var bigHead = flower.Add(new Level007Lock
        {
            closeHead = room.Sprite("Closed", "Level007/big_bud", Vector3.Zero, RoomLayer.Prop, flower).GetComponent<SpriteRenderer>()!,
            openHead = room.Hidden("Open", "Level007/big_bloom", Vector3.Zero, RoomLayer.Prop + 1, flower).GetComponent<SpriteRenderer>()!,
            keyEntity = key,
            controller = room.Controller,
            starKey = room.Star("StarKey", FlowerPosition),
            starLock = room.Star("StarLock", lockPlate.Position),
            door = room.Door,
        });

        var rail = room.Root.AddChild("SunRail");
        rail.LocalPosition = new Vector3(RailX, SunRestY, 0f);
        var sunCollider = new CircleCollider2D(0.42f) { IsTrigger = true };
        var sun = room.Sprite("Sun", "Level007/sun", Vector3.Zero, RoomLayer.Item, rail);
        sun.Add(sunCollider);
        sun.Add(new Level007Sun { startBorder = SunLowest, endBorder = SunHighest });
        sun.Add(new Level007Trigger { heads = heads, controller = room.Controller, sun = sunCollider, lockController = bigHead });
        // The star needs the rail's position, so it is handed over after the flower is built. It
        // must be set before Level007Lock.Start, which skips a null star when filling the level
        // list.
        bigHead.starSun = room.Star("StarSun", rail.LocalPosition);

        return room.Root;
    }
}
