using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level029;

/// <summary>
/// The twenty-ninth room: five lanterns hang from a beam under the door, all out. A tap on a
/// lantern toggles itself and some of its neighbours (the middle one only its two neighbours);
/// with all five burning the door opens.
/// </summary>
public static class Location029
{
    public const int Id = 29;

    /// <summary>Which lanterns each lantern toggles, by index.</summary>
    public static readonly int[][] LampLists = [[0, 1], [0, 1, 2], [1, 3], [2, 3, 4], [3, 4]];

    private const float Spacing = 0.9f;
    private const float BeamY = -0.55f;
    private static readonly Vector3 LanternOffset = new(0f, -0.72f, 0f);

    [Fragment("Locations/Location029")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var shine = room.Hidden("Shine", "Level029/shine", new Vector3(0f, BeamY + LanternOffset.Y, 0f), RoomLayer.Furniture - 1);
        var row = shine.Add(new Level029Controller { controller = room.Controller, door = room.Door });
        room.Sprite("Beam", "Level029/beam", new Vector3(0f, BeamY, 0f), RoomLayer.Furniture);

        for (var i = 0; i < LampLists.Length; i++)
        {
            var position = new Vector3((i - ((LampLists.Length - 1) / 2f)) * Spacing, BeamY, 0f) + LanternOffset;
            var lantern = room.Hidden($"Lantern{i + 1}", "Level029/lantern_lit", position, RoomLayer.Prop + 1);
            room.Sprite("Unlit", "Level029/lantern", Vector3.Zero, RoomLayer.Prop, lantern);
            lantern.Add(new BoxCollider2D(0.7f, 1.05f));
            row.buttons.Add(lantern.Add(new Level029Button { btnController = row, star = room.Star($"StarLantern{i + 1}", position) }));
        }

        for (var i = 0; i < LampLists.Length; i++)
        {
            row.buttons[i].lamps.AddRange(LampLists[i].Select(index => row.buttons[index]));
        }

        return room.Root;
    }
}
