using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level026;

/// <summary>
/// The twenty-sixth room: four picture tiles on a board under the door, knocked askew. Each click
/// turns a tile a quarter turn; with every picture standing upright the door opens.
/// </summary>
public static class Location026
{
    public const int Id = 26;

    public const float TileSize = 0.9f;

    /// <summary>The pictures, left to right, and the rotation each starts at (the last one askew).</summary>
    public static readonly (string Name, float Degrees)[] Tiles = [("Pine", 90f), ("Mushroom", 180f), ("Flower", 270f), ("House", 210f)];

    private const float TileSpacing = 1.02f;
    private static readonly Vector3 BoardCentre = new(0f, -1.35f, 0f);

    [Fragment("Locations/Location026")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        RoomDecor.CandleShelves(room, 1.2f);

        var board = room.Sprite("Board", "Level026/board", BoardCentre, RoomLayer.Furniture);
        var controller = board.Add(new Level026PartController { controller = room.Controller });
        for (var i = 0; i < Tiles.Length; i++)
        {
            var (name, degrees) = Tiles[i];
            var position = new Vector3((i - ((Tiles.Length - 1) / 2f)) * TileSpacing, 0f, 0f);
            var tile = room.Sprite(name, $"Level026/tile_{name.ToLowerInvariant()}", position, RoomLayer.Prop, board);
            tile.LocalRotation = new Vector3(0f, 0f, degrees);
            tile.Add(new BoxCollider2D(TileSize, TileSize));
            controller.parts.Add(tile.Add(new Level026Part
            {
                partController = controller,
                star = room.Star($"Star{name}", BoardCentre + position),
            }));
        }

        return room.Root;
    }
}
