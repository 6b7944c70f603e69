/*
 * Builds the merging room as a node tree and hands its pieces to a Level095CellsController. Build
 * lays out the frame and legend, then a board node with the cells, an inactive pool that holds the
 * transparent key, and a halo. The controller is added near the end because it needs what was made
 * before it: the pool, the key and halo renderers and the lock plate's position.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level095;

/// <summary>
/// A frosted 4 × 4 board below the door, swiped to merge ice tiles; a legend beside the door shows
/// the seven stages in order and the key that the last one brings.
/// </summary>
public static class Location095
{
    private const int Side = 4;
    private const float Pitch = 0.85f;
    private const float LegendScale = 0.85f;
    private const float LegendSpacing = 0.46f;
    private const float LegendIconScale = 0.225f;

    private static readonly Vector3 BoardCentre = new(0f, -2.2f, 0f);
    private static readonly Vector3 LegendCentre = new(1.85f, 1.3f, 0f);
    /// <summary>
    /// Cancels the tile's scale: 1 / 0.5 = 2, so a key or halo parented to a tile shows at its own
    /// size.
    /// </summary>
    private static readonly Vector3 OnTileScale = new(1f / Level095FirstStage.TileScale, 1f / Level095FirstStage.TileScale, 1f);

    /// <summary>
    /// The order must match Level095ItemType, whose value Level095Item.SetType uses as the index:
    /// FIRST_STAGE = 0 picks stage_1.
    /// </summary>
    private static readonly string[] Stages = [.. Enumerable.Range(1, 7).Select(stage => $"Level095/stage_{stage}")];

    [Fragment("Locations/Location095")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(95, GameSounds.Find(SoundNames.AmbienceWind));
        var lockPlate = room.LockPlate();
        room.Sprite("BoardFrame", "Level095/board", BoardCentre, RoomLayer.Furniture);
        BuildLegend(room);

        // The grid must be the board's first sixteen children.
        var board = room.Root.AddChild("Board");
        board.LocalPosition = BoardCentre;
        for (var n = 0; n < Side * Side; n++)
        {
            // Cells run row by row from the top left; n = 6 gives row 1, column 2.
            room.Sprite($"Cell{n}", "Level095/slot", CellPosition(n / Side, n % Side), RoomLayer.Prop, board).Add(new Level095Cell());
        }

        var pool = board.AddChild("Pool");
        pool.SetActive(false);

        var key = room.Sprite("Key", "Common/key_gold", Vector3.Zero, RoomLayer.Item, pool);
        key.LocalScale = OnTileScale;
        key.Add(new Entity { obj = lockPlate });
        key.Add(new BoxCollider2D(0.7f, 0.4f) { Enabled = false });
        var keySprite = key.GetComponent<SpriteRenderer>()!;
        keySprite.Color = Color.White.WithAlpha(0f);
        var halo = room.Sprite("Halo", "Level095/halo", Vector3.Zero, RoomLayer.Prop + 3, board);
        halo.LocalScale = OnTileScale;
        halo.SetActive(false);

        // One collider spans the whole grid, 4 × 0.85 = 3.4 units a side.
        board.Add(new BoxCollider2D(Side * Pitch, Side * Pitch));
        board.Add(new Level095CellsController
        {
            stages = [.. Stages],
            stackWrapper = pool,
            key = keySprite,
            seventhStagePartTwo = halo.GetComponent<SpriteRenderer>()!,
            door = room.Door,
            controller = room.Controller,
            starLock = room.Star("StarLock", lockPlate.Position),
            starField = room.Star("StarField", Vector3.Zero, board),
            starKey = room.Star("StarKey", Vector3.Zero, board),
        });
        return room.Root;
    }

    /// <summary>The seven stages top to bottom, and the key under the last.</summary>
    private static void BuildLegend(Room room)
    {
        var legend = room.Sprite("Legend", "Level095/legend", LegendCentre, RoomLayer.Furniture);
        legend.LocalScale = new Vector3(LegendScale, LegendScale, 1f);
        var top = 1.8f - 0.24f;
        for (var stage = 0; stage < Stages.Length; stage++)
        {
            // Heights are in the legend's coordinates, before its own scale: icons run from 1.56
            // down to 1.56 - 6 × 0.46 = -1.2, clear of the key at -1.95.
            var icon = room.Sprite($"LegendStage{stage + 1}", Stages[stage], new Vector3(0f, top - (stage * LegendSpacing), 0f), RoomLayer.Prop, legend);
            icon.LocalScale = new Vector3(LegendIconScale, LegendIconScale, 1f);
        }

        room.Sprite("LegendKey", "Common/key_gold", new Vector3(0f, -1.95f, 0f), RoomLayer.Prop, legend);
    }

    /// <summary>
    /// Centres the grid on the board's origin with row 0 on top: row 0, column 0 gives (-1.275,
    /// 1.275). Dividing by 2f keeps the half in 1.5; integer division would push the grid off
    /// centre.
    /// </summary>
    private static Vector3 CellPosition(int row, int column) =>
        new((column - ((Side - 1) / 2f)) * Pitch, (((Side - 1) / 2f) - row) * Pitch, 0f);
}
