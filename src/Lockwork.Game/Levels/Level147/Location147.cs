using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level147;

/// <summary>
/// A tree beside the door hides three snakes in its leaves. A shake of the phone drops them all
/// in a heap before the door; each dragged back up to its branch stays there, and when all three
/// hang again the door opens.
/// </summary>
public static class Location147
{
    public const int Id = 147;

    /// <summary>Where the snakes hang; a bare branch stub marks each spot once they have fallen.</summary>
    public static readonly Vector3[] SnakePositions = [new(1.15f, 0.45f, 0f), new(2.05f, 0.4f, 0f), new(1.6f, 1.05f, 0f)];

    private static readonly Vector3 TreePosition = new(1.6f, -0.3f, 0f);

    [Fragment("Locations/Location147")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        room.Sprite("Tree", "Level147/tree", TreePosition, RoomLayer.Prop - 2);

        var snakes = SnakePositions.Select((position, i) =>
        {
            room.Sprite($"Branch{i + 1}", "Level147/branch_mark", position + new Vector3(0f, 0.5f, 0f), RoomLayer.Prop - 1);
            var snake = room.Sprite($"Snake{i + 1}", "Level147/snake", position, RoomLayer.Prop + 1 + i);
            var shade = room.Sprite("Leaves", "Level147/leaves", Vector3.Zero, RoomLayer.Prop + 5, snake);
            snake.Add(new BoxCollider2D(0.6f, 1.1f));
            snake.Add(new FreeDrag());
            var component = new Level147Snake
            {
                shade = shade.GetComponent<Engine.Rendering.SpriteRenderer>()!,
                star = room.Star($"StarSnake{i + 1}", position),
            };
            snake.Add(component);
            return component;
        }).ToList();

        room.Root.Add(new Level147Snakes { snakes = snakes, controller = room.Controller });
        return room.Root;
    }
}
