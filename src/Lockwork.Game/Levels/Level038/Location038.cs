/*
 * Builds the room of the frozen lock and returns its root node. Build creates the lock first, then
 * the coin, the cup and the machine, because each entity refers to a node or entity made around
 * it. The pieces meet only through these references: the machine holds the coin entity and the
 * cup's renderer, and the lock holds the cup entity.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level038;

/// <summary>
/// The lock on the door is frozen solid. A coin on the table buys a hot coffee from the machine,
/// and the coffee poured over the lock melts the ice.
/// </summary>
public static class Location038
{
    public const int Id = 38;

    private static readonly Vector3 MachinePosition = new(1.45f, RoomBuilder.FloorY, 0f);

    /// <summary>The coin slot, where the coin is dropped: the machine's own node sits on it.</summary>
    private static readonly Vector3 SlotPosition = MachinePosition + new Vector3(0.45f, 1.4f, 0f);

    /// <summary>
    /// Offset from the machine, so it moves along with it: x is 1.45 - 0.1 = 1.35.
    /// </summary>
    private static readonly Vector3 CupPosition = MachinePosition + new Vector3(-0.1f, 0.65f, 0f);
    private static readonly Vector3 TablePosition = new(-1.3f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 CoinPosition = new(-1.2f, -1.1f, 0f);

    [Fragment("Locations/Location038")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var frozenLock = room.OnDoor("Lock", "Level038/ice_lock", RoomBuilder.LockOffset);

        room.Prop("Table", "Common/table", TablePosition, 2f, 0f, RoomLayer.Furniture);
        var coin = new Entity();
        room.Item("Coin", "Common/coin", CoinPosition, new Vector2(0.6f, 0.6f), coin, shadowWidth: 0.45f, drop: 0.24f);

        room.Prop("MachineBody", "Level038/machine", MachinePosition, 1.5f, 0f, RoomLayer.Furniture);
        var cup = new Entity { obj = frozenLock };
        // Conceal hands back the cup's node, from which the machine below takes the renderer.
        var cupNode = Room.Conceal(room.Item("Cup", "Level038/cup", CupPosition, new Vector2(0.6f, 0.65f), cup));
        var machine = room.Root.AddChild("Machine", new Level038CoffeeMashine
        {
            cupOfCoffee = cupNode.GetComponent<SpriteRenderer>()!,
            coinEntity = coin,
            starCoin = room.Star("StarCoin", CoinPosition),
            starCoffeeMachine = room.Star("StarMachine", SlotPosition),
            starCoffee = room.Star("StarCoffee", CupPosition),
        });
        machine.LocalPosition = SlotPosition;
        // Set only now because the two refer to each other: the machine's coinEntity needs the
        // coin to exist first.
        coin.obj = machine;

        // Added last, since it reads starCoffee from the finished machine; both components then
        // share one coffee star.
        frozenLock.Add(new Level038Lock
        {
            coffeeEntity = cup,
            door = room.Door,
            controller = room.Controller,
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starCoffee = machine.GetComponent<Level038CoffeeMashine>()!.starCoffee,
        });
        return room.Root;
    }
}
