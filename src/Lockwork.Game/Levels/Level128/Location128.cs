using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level128;

/// <summary>
/// The hundred-and-twenty-eighth room: a sea floor of four seaweed plants, a crab and a chest on a
/// rock ledge. The outer plants hide the halves of a key; joined, the key opens the chest, and the
/// door opens once the chest is open and the floor is clear.
/// </summary>
public static class Location128
{
    public const int Id = 128;

    public static readonly float[] PlantXs = [-1.65f, -0.55f, 0.55f, 1.65f];

    private const float PlantY = -1.9f;

    private static readonly Vector3 CrabStart = new(0f, -1.9f, 0f);
    private static readonly Vector3 ChestPosition = new(1.75f, -0.25f, 0f);

    /// <summary>The whole key waits out of sight until the halves are joined where one of them lies.</summary>
    private static readonly Vector3 KeyWaiting = new(0f, -6f, 0f);

    [Fragment("Locations/Location128")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));

        var key = room.Item("Key", "Common/key_gold", KeyWaiting, new Vector2(0.8f, 0.45f), new Entity());
        var keyEntity = key.GetComponent<Entity>()!;
        var bow = Room.Conceal(room.Item("KeyBow", "Level080/key_half_bow", new Vector3(PlantXs[0], -2.2f, 0f), new Vector2(0.5f, 0.4f), new Entity()));
        var bit = Room.Conceal(room.Item("KeyBit", "Level080/key_half_bit", new Vector3(PlantXs[3], -2.2f, 0f), new Vector2(0.5f, 0.4f), new Entity()));
        foreach (var half in new[] { bow, bit })
        {
            half.GetComponent<SpriteRenderer>()!.Color = Color.White;
            half.GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop;
            half.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        }

        var (bowEntity, bitEntity) = (bow.GetComponent<Entity>()!, bit.GetComponent<Entity>()!);
        (bowEntity.combineWithEntity, bowEntity.resultEntity) = (bitEntity, keyEntity);
        (bitEntity.combineWithEntity, bitEntity.resultEntity) = (bowEntity, keyEntity);

        room.Shelf("Ledge", new Vector2(ChestPosition.X, ChestPosition.Y - 0.55f), 1.3f);
        var chestNode = room.Sprite("Chest", "Level128/chest_closed", ChestPosition, RoomLayer.Furniture + 1);
        var opened = room.Hidden("OpenedChest", "Level128/chest_open", Vector3.Zero, RoomLayer.Furniture + 1, chestNode);
        keyEntity.obj = chestNode;

        var crabNode = room.Sprite("Crab", "Level128/crab", CrabStart, RoomLayer.Item);
        crabNode.Add(new BoxCollider2D(1.1f, 0.7f));
        var claw = room.Sprite("Claw", "Level128/claw", new Vector3(0.45f, 0.2f, -0.01f), RoomLayer.Item + 1, crabNode);
        var crab = crabNode.Add(new Level128Sebastian { claw = claw, controller = room.Controller });

        for (var i = 0; i < PlantXs.Length; i++)
        {
            var plant = room.Sprite($"Plant{i}", "Level128/seaweed", new Vector3(PlantXs[i], PlantY, 0f), RoomLayer.Prop + 2);
            var keyPart = i switch { 0 => bow, 3 => bit, _ => null };
            crab.plants.Add(plant.Add(new Level128Plant { keyPart = keyPart?.GetComponent<Collider2D>() }));
        }

        crab.chest = chestNode.Add(new Level128Chest { keyEntity = keyEntity, openedChest = opened.GetComponent<SpriteRenderer>()!, crab = crab });
        return room.Root;
    }
}
