using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level095;

/// <summary>
/// The template of a pooled tile of the merging board: a first-stage snowball. Stage art is drawn at
/// twice its size and the tile scaled by half, so what rides on the final tile sits at its top edge.
/// </summary>
public static class Level095FirstStage
{
    public const string FirstStageSprite = "Level095/stage_1";

    /// <summary>The tile's scale; things parented to it are scaled up by its inverse.</summary>
    public const float TileScale = 0.5f;

    [Fragment("Level095/FirstStage")]
    public static Node Build()
    {
        var tile = new Node("FirstStage", new SpriteRenderer(FirstStageSprite, RoomLayer.Prop + 2), new Level095Item { itemType = Level095ItemType.FIRST_STAGE });
        tile.LocalScale = new Vector3(TileScale, TileScale, 1f);
        return tile;
    }
}
