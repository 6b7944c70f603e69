/*
 * Builds the node tree for level 119 and wires its puzzle parts together. `Build` makes the room
 * and the shared controller first, then one helper per animal places the scenery, the items and
 * the pictures shown on feeding, and returns the animal's component. Each component holds the
 * controller and calls `CheckAnimals` when its animal is fed; the controller reads all three back,
 * so the animals can be fed in any order. The layout constants are tied to distances coded in the
 * animal components, so the two must change together.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level119;

/// <summary>
/// A lodge where three hungry animals wait before the door. A beehive hangs over the bear: a shake
/// of the phone knocks its honey onto the shelf below. A fish swims in the pond: the net from the
/// hook, dropped in the water, lands it on the bank for the fox. Three carrots lie about the room
/// for the rabbit. With all three fed the door opens.
/// </summary>
public static class Location119
{
    public const int Id = 119;

    /// <summary>
    /// Indexes both `CarrotSpots` and `Pile`, so neither may hold fewer entries than this.
    /// </summary>
    public const int CarrotCount = 3;

    public static readonly Vector3 PondPosition = new(0f, -3.0f, 0f);

    private static readonly Vector3 BearPosition = new(-1.68f, -1.72f, 0f);
    private static readonly Vector3 FoxPosition = new(1.62f, -1.85f, 0f);
    private static readonly Vector3 RabbitPosition = new(-0.42f, -2.0f, 0f);
    private static readonly Vector3 HivePosition = new(-1.78f, 2.2f, 0f);
    private static readonly Vector3 NetPosition = new(1.85f, 2.02f, 0f);

    /// <summary>The fish's holder: it leaps to local y -0.5 and lands on the far bank at -0.75.</summary>
    private static readonly Vector3 FishSpot = new(0.55f, -1.85f, 0f);

    /// <summary>
    /// Local to the holder at `FishSpot`: -1.85 - 1.17 puts the fish at world y -3.02, almost level
    /// with the pond's centre.
    /// </summary>
    private static readonly Vector3 FishInWater = new(0f, -1.17f, 0f);
    private const float FishDiveAngle = 10f;
    private const float RabbitScale = 1.15f;

    /// <summary>
    /// The first spot is the one that gets a shelf under it, so changing the order moves the shelf
    /// too.
    /// </summary>
    private static readonly Vector3[] CarrotSpots = [new(1.75f, 0.87f, 0f), new(-1.85f, -3.1f, 0f), new(1.9f, -3.1f, 0f)];

    /// <summary>The given carrots, piled by the rabbit's paws: offset and tilt.</summary>
    private static readonly (Vector3 Offset, float Angle)[] Pile = [(new(0.22f, -0.5f, 0f), 20f), (new(0.42f, -0.44f, 0f), -15f), (new(0.3f, -0.6f, 0f), 5f)];

    public static string CarrotName(int index) => $"Carrot{index + 1}";

    [Fragment("Locations/Location119")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        // Added before the animals because each of them takes it as its controller; its own three
        // references stay null until the helpers return.
        var animals = room.Root.AddChild(new Node("Animals")).Add(new Level119AnimalsController { controller = room.Controller });

        animals.bear = AddBear(room, animals);
        animals.fox = AddFox(room, animals);
        animals.rabbit = AddRabbit(room, animals);
        return room.Root;
    }

    private static Level119Bear AddBear(Room room, Level119AnimalsController animals)
    {
        room.Sprite("HiveHook", "Common/hook", new Vector3(HivePosition.X, 2.8f, 0f), RoomLayer.Furniture);
        room.Sprite("Hive", "Level119/hive", HivePosition, RoomLayer.Furniture + 1);
        var shelfTop = room.Shelf("HoneyShelf", new Vector2(HivePosition.X, 0.85f), 1.1f);

        var bear = room.Prop("Bear", "Level119/bear", BearPosition, shadowWidth: 1.5f, drop: 0.9f);
        // Starts larger than its final size: `Eat` fades it in while shrinking it from 1.1 to 0.8.
        var held = room.Hidden("HoneyOnBear", "Level119/honey", new Vector3(0.1f, -0.22f, 0f), RoomLayer.Prop + 1, bear);
        held.LocalScale = new Vector3(1.1f, 1.1f, 1f);

        var honey = new Entity { obj = bear, minDistance = 0.9f };
        // Concealed here, the honey becomes takeable only when `Reveal` has finished fading it in.
        Room.Conceal(room.Item("Honey", "Level119/honey", new Vector3(HivePosition.X, shelfTop + 0.3f, 0f), new Vector2(0.6f, 0.62f), honey));
        return bear.Add(new Level119Bear { honey = honey, honeyOnBear = held.GetComponent<SpriteRenderer>()!, controller = animals });
    }

    private static Level119Fox AddFox(Room room, Level119AnimalsController animals)
    {
        var pond = room.Sprite("Pond", "Level119/pond", PondPosition, RoomLayer.Furniture);
        room.Sprite("PondWater", "Level119/pond_water", PondPosition, RoomLayer.Prop - 1);

        // `Catch` moves the fish in local y, so this holder sets where it leaps and lands: -0.5
        // and -0.75 become world -2.35 and -2.6.
        var spot = room.Root.AddChild(new Node("FishSpot"));
        spot.LocalPosition = FishSpot;
        // Has no target yet, because the fox is created further down; `obj` is set once it exists.
        var fishEntity = new Entity { minDistance = 0.9f };
        var fish = room.Sprite("Fish", "Level119/fish", FishInWater, RoomLayer.Prop - 2, spot);
        fish.LocalRotation = new Vector3(0f, 0f, FishDiveAngle);
        // Disabled so the fish can't be picked up in the water; `Catch` enables it after the
        // landing, once the new start position is stored.
        fish.Add(new BoxCollider2D(0.8f, 0.45f) { Enabled = false });
        fish.Add(fishEntity);

        room.Sprite("NetHook", "Common/hook", new Vector3(NetPosition.X, 2.82f, 0f), RoomLayer.Furniture);
        var net = new Entity { obj = pond, minDistance = 0.9f };
        room.Item("Net", "Level119/net", NetPosition, new Vector2(0.7f, 1.4f), net);

        var fox = room.Prop("Fox", "Level119/fox", FoxPosition, shadowWidth: 1.4f, drop: 0.72f);
        fishEntity.obj = fox;
        var eaten = room.Hidden("FishOnFox", "Level119/fish", new Vector3(-0.5f, -0.02f, 0f), RoomLayer.Prop + 1, fox);
        eaten.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        eaten.LocalRotation = new Vector3(0f, 0f, -20f);
        return fox.Add(new Level119Fox { netEntity = net, fishEntity = fishEntity, fishOnFox = eaten.GetComponent<SpriteRenderer>()!, controller = animals });
    }

    private static Level119Rabbit AddRabbit(Room room, Level119AnimalsController animals)
    {
        var rabbit = room.Prop("Rabbit", "Common/bunny", RabbitPosition, shadowWidth: 0.9f, drop: 0.5f);
        rabbit.LocalScale = new Vector3(RabbitScale, RabbitScale, 1f);
        // `Start` subscribes only to carrots already listed, so the loop below must fill the lists
        // before it runs.
        var component = rabbit.Add(new Level119Rabbit { controller = animals });

        room.Shelf("CarrotShelf", new Vector2(CarrotSpots[0].X, CarrotSpots[0].Y - 0.32f), 1.1f);
        for (var i = 0; i < CarrotCount; i++)
        {
            var carrot = new Entity { obj = rabbit, minDistance = 0.9f };
            room.Item(CarrotName(i), "Level119/carrot", CarrotSpots[i], new Vector2(0.75f, 0.4f), carrot);
            component.carrotsEntity.Add(carrot);

            var (offset, angle) = Pile[i];
            // The rabbit's scale also stretches its children's offsets, so dividing cancels it:
            // 0.22 / 1.15 is about 0.191, which shows as 0.22 again.
            var given = room.Hidden($"CarrotGiven{i + 1}", "Level119/carrot", offset / RabbitScale, RoomLayer.Prop + 1, rabbit);
            given.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            given.LocalRotation = new Vector3(0f, 0f, angle);
            // Pictures appear in list order, whichever carrot is given first, and the length of
            // this list is the number the rabbit needs to be fed.
            component.carrotsRend.Add(given.GetComponent<SpriteRenderer>()!);
        }

        return component;
    }
}
