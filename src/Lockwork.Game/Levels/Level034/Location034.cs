using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level034;

/// <summary>
/// A stone basin under the door with three cheeses bobbing in it. A tapped cheese ducks under for a
/// second; all three under at once, as the painting under the door shows them, open the door.
/// </summary>
public static class Location034
{
    public const int Id = 34;

    public static readonly float[] CheeseXs = [-1.3f, 0f, 1.3f];

    private static readonly Vector3 BasinCentre = new(0f, -2.45f, 0f);
    private const float FloatingY = -2.15f;
    private const float SunkY = -2.6f;

    /// <summary>Under the door: the basin with all three cheeses under at once.</summary>
    private static readonly Vector3 PaintingPosition = new(0f, -0.95f, 0f);

    [Fragment("Locations/Location034")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        RoomDecor.CandleShelves(room, height: 0.8f);
        room.Sprite("Painting", "Level034/painting", PaintingPosition, RoomLayer.Furniture);
        room.Prop("Basin", "Level034/basin", BasinCentre, shadowWidth: 4.6f, drop: 0.72f, RoomLayer.Furniture);

        var btnController = room.Root.AddChild("Cheeses", new Level034BtnController { controller = room.Controller })
            .GetComponent<Level034BtnController>()!;
        for (var i = 0; i < CheeseXs.Length; i++)
        {
            var floating = new Vector3(CheeseXs[i], FloatingY, 0f);
            var sunk = room.Hidden($"Sunk{i}", "Level034/cheese_underwater", floating with { Y = SunkY }, RoomLayer.Prop - 1);
            var button = new Level034CheeseBtn
            {
                cheeseRendUnderwater = sunk.GetComponent<SpriteRenderer>()!,
                btnController = btnController,
                star = room.Star($"StarCheese{i}", floating),
            };
            var cheese = room.Sprite($"Cheese{i}", "Level034/cheese", floating);
            cheese.Add(new BoxCollider2D(1f, 0.8f));
            cheese.Add(button);
            btnController.buttons.Add(button);
        }

        return room.Root;
    }
}
