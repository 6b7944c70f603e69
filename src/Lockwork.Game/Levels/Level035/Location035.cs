using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level035;

/// <summary>
/// Three cheese wedges on wooden plaques under the door, each turning a quarter-turn clockwise per
/// tap. The painting above them shows each wedge the right way round: down, up, left.
/// </summary>
public static class Location035
{
    public const int Id = 35;

    /// <summary>The right quarter-turns of the wedges, left to right, as the painting shows them.</summary>
    public static readonly int[] ValidStates = [1, 3, 2];

    public static readonly float[] PlaqueXs = [-1.3f, 0f, 1.3f];

    private const float PlaqueY = -1.8f;
    private static readonly Vector3 PaintingPosition = new(0f, -0.84f, 0f);

    [Fragment("Locations/Location035")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        RoomDecor.CandleShelves(room, height: 0.8f);
        room.Sprite("Painting", "Level035/painting", PaintingPosition, RoomLayer.Furniture);

        var controller = room.Root.AddChild("Wedges", new Level035Controller { controller = room.Controller, door = room.Door })
            .GetComponent<Level035Controller>()!;
        for (var i = 0; i < PlaqueXs.Length; i++)
        {
            var position = new Vector3(PlaqueXs[i], PlaqueY, 0f);
            room.Sprite($"Plaque{i}", "Level035/plaque", position, RoomLayer.Furniture);
            var cheese = new Level035Cheese
            {
                validState = ValidStates[i],
                controller = controller,
                star = room.Star($"StarWedge{i}", position),
            };
            var wedge = room.Sprite($"Wedge{i}", "Level035/wedge", position);
            wedge.Add(new CircleCollider2D(0.6f));
            wedge.Add(cheese);
            controller.cheeses.Add(cheese);
        }

        return room.Root;
    }
}
