using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level110;

/// <summary>
/// Three niches under the door hold three heraldic shields cut in half and mixed up. A half dragged
/// onto another niche trades places with the half of its side there; three whole shields raise the door.
/// </summary>
public static class Location110
{
    public const int Id = 110;

    private const float CellSpacing = 1.45f;
    private const float CellHeight = -1.3f;

    /// <summary>The shields each niche starts with: (left half, right half).</summary>
    public static readonly (int Left, int Right)[] Start = [(0, 1), (1, 2), (2, 0)];

    [Fragment("Locations/Location110")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        var cellsNode = room.Root.AddChild(new Node("Cells"));
        var cells = cellsNode.Add(new Level110CellsController { door = room.Door, controller = room.Controller });
        for (var i = 0; i < Start.Length; i++)
        {
            var at = new Vector3((i - 1) * CellSpacing, CellHeight, 0f);
            var cellNode = cellsNode.AddChild($"Cell{i + 1}", new SpriteRenderer("Level110/niche", RoomLayer.Furniture));
            cellNode.LocalPosition = at;
            AddHalf(cellNode, cells, Start[i].Left, Level110ShieldPartState.LEFT);
            AddHalf(cellNode, cells, Start[i].Right, Level110ShieldPartState.RIGHT);
            cells.cells.Add(cellNode.Add(new Level110Cell { star = room.Star($"Star{i + 1}", at) }));
        }

        return room.Root;
    }

    private static void AddHalf(Node cell, Level110CellsController cells, int id, Level110ShieldPartState side)
    {
        var left = side == Level110ShieldPartState.LEFT;
        var name = $"{(left ? "Left" : "Right")}{id}";
        cell.AddChild(
            name,
            new SpriteRenderer($"Level110/shield{id}_{(left ? "left" : "right")}", RoomLayer.Prop),
            new BoxCollider2D(0.5f, 1.2f) { Offset = new Vector2(left ? -0.25f : 0.25f, 0f) },
            new Level110ShieldPart { shieldState = side, cellsController = cells, id = id });
    }
}
