/*
 * Builds the totem room: a controller on the root, then for each animal a column with a head,
 * three slots and the block that starts in each. Column index, Level151Animal value and the outer
 * index of Shuffled must agree, and the inner index follows neck, body, tail. Slots get their
 * identity from their place, while blocks get theirs from Shuffled, and the puzzle lies in the
 * difference.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level151;

/// <summary>
/// A totem wall of three animals, each head over its neck, body and tail slots, the pieces mixed
/// up; the heads name the columns, the colours and markings tell whose piece is whose.
/// </summary>
public static class Location151
{
    /// <summary>
    /// Left to right in Level151Animal order; a spacing of 1.5 leaves 0.3 between slots 1.2 wide.
    /// </summary>
    private static readonly float[] ColumnX = [-1.5f, 0f, 1.5f];
    private const float HeadY = -0.05f;
    private const float NeckY = -0.95f;
    private const float BodyY = -1.8f;
    private const float TailY = -2.65f;
    /// <summary>
    /// Rows lie 0.85 apart, so a height of 0.8 keeps neighbouring colliders from overlapping by
    /// 0.05.
    /// </summary>
    private static readonly Vector2 SlotSize = new(1.2f, 0.8f);

    /// <summary>Which block starts in each slot, column by column from neck to tail (the room starts shuffled).</summary>
    private static readonly (Level151Animal Animal, Level151Part Part)[][] Shuffled =
    [
        [(Level151Animal.Snake, Level151Part.Body), (Level151Animal.Cat, Level151Part.Tail), (Level151Animal.Eagle, Level151Part.Neck)],
        [(Level151Animal.Cat, Level151Part.Neck), (Level151Animal.Snake, Level151Part.Tail), (Level151Animal.Eagle, Level151Part.Body)],
        [(Level151Animal.Eagle, Level151Part.Tail), (Level151Animal.Cat, Level151Part.Body), (Level151Animal.Snake, Level151Part.Neck)],
    ];

    [Fragment("Locations/Location151")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(151, GameSounds.Find(SoundNames.AmbienceForest));
        var controller = room.Root.Add(new Level151Controller { controller = room.Controller });
        var star = room.Star("StarTotem", new Vector3(ColumnX[0], NeckY, 0f));

        for (var c = 0; c < ColumnX.Length; c++)
        {
            // For example, c = 1 gives Eagle, hence the node "EagleColumn" at x = 0 and the sprite
            // "Level151/eagle_head".
            var animal = (Level151Animal)c;
            var name = animal.ToString();
            var column = room.Root.AddChild($"{name}Column");
            column.LocalPosition = new Vector3(ColumnX[c], 0f, 0f);
            room.Sprite($"{name}Head", $"Level151/{name.ToLowerInvariant()}_head", new Vector3(0f, HeadY, 0f), RoomLayer.Prop, column);
            (Level151Part Part, float Y)[] slots = [(Level151Part.Neck, NeckY), (Level151Part.Body, BodyY), (Level151Part.Tail, TailY)];
            for (var s = 0; s < slots.Length; s++)
            {
                // The node name must be the part's name, because Level151Column looks its slots up
                // as "Neck", "Body" and "Tail".
                var slot = column.AddChild(slots[s].Part.ToString(), new BoxCollider2D(SlotSize.X, SlotSize.Y));
                slot.LocalPosition = new Vector3(0f, slots[s].Y, 0f);
                slot.Add(new Level151AnimalPart { controller = controller, part = slots[s].Part, animal = animal });
                // At c = 0, s = 0 the cat's neck slot receives the snake's body. The table holds
                // each of the nine pairs once, which keeps the puzzle solvable, and none starts in
                // its own slot.
                var (blockAnimal, blockPart) = Shuffled[c][s];
                var block = room.Sprite($"{blockAnimal}{blockPart}Block", $"Level151/{blockAnimal.ToString().ToLowerInvariant()}_{blockPart.ToString().ToLowerInvariant()}", Vector3.Zero, RoomLayer.Item, slot);
                block.Add(new Level151Block { animal = blockAnimal, part = blockPart, star = star });
            }

            // Added only after the slots exist, since the column's Awake searches for them.
            controller.columns.Add(column.Add(new Level151Column()));
        }

        return room.Root;
    }
}
