using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level153;

/// <summary>
/// The last room: a pond with four bare reeds and four dragonflies on the wall; each reed tip
/// takes one dragonfly, and the door opens when every reed has its own.
/// </summary>
public static class Location153
{
    private static readonly Vector3[] SpotPositions = [new(-1.7f, -1.45f, 0f), new(-0.6f, -1.75f, 0f), new(0.6f, -1.55f, 0f), new(1.7f, -1.8f, 0f)];
    private static readonly Vector3[] DragonflyPositions = [new(-1.85f, 2.6f, 0f), new(1.85f, 2.2f, 0f), new(-1.85f, 0.9f, 0f), new(1.85f, 0.5f, 0f)];

    /// <summary>The reed sprite's centre below the tip the dragonfly lands on.</summary>
    private static readonly Vector3 ReedBelowTip = new(0f, -0.6f, 0f);

    private static readonly Vector2 DragonflyGrab = new(0.9f, 0.7f);

    [Fragment("Locations/Location153")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(153, GameSounds.Find(SoundNames.AmbienceRiver));
        room.Sprite("Pond", "Level153/pond", new Vector3(0f, -3.1f, 0f), RoomLayer.Furniture);

        var spots = new List<Node>();
        for (var i = 0; i < SpotPositions.Length; i++)
        {
            room.Sprite($"Reed{i}", "Level153/reed", SpotPositions[i] + ReedBelowTip, RoomLayer.Prop);
            var spot = room.Root.AddChild($"Spot{i}");
            spot.LocalPosition = SpotPositions[i];
            spots.Add(spot);
        }

        var dragonflies = new List<Level153Dragonfly>();
        for (var i = 0; i < DragonflyPositions.Length; i++)
        {
            var fly = room.Item($"Dragonfly{i}", "Level153/dragonfly", DragonflyPositions[i], DragonflyGrab, new Entity { objects = spots });
            dragonflies.Add(fly.Add(new Level153Dragonfly
            {
                dragonflies = dragonflies,
                controller = room.Controller,
                star = room.Star($"StarDragonfly{i}", DragonflyPositions[i]),
            }));
        }

        return room.Root;
    }
}
