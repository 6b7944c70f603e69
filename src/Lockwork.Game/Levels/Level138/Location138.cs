/*
 * Builds the room from two tables, one of jets and one of valves, and returns its root node. The
 * jets come first, then the controller that watches them, then the valves, because each valve
 * needs both its jet components and the controller. In play a tapped valve calls SwitchWater on
 * its jets and then CheckWaters, which completes the level once all of them are open.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level138;

/// <summary>
/// Level 138: a basin with three nozzles before the door, and three coloured valve wheels. Each
/// nozzle wears a band in the colour of every valve that feeds it; with all three jets running
/// the fountain springs up.
/// </summary>
public static class Location138
{
    public const int Id = 138;

    /// <summary>
    /// Equals the stopped scale in Level138Water, so a jet that starts shut has the size of one
    /// switched off in play.
    /// </summary>
    private const float StoppedScale = 0.2f;

    /// <summary>
    /// Only the middle jet starts open. Red once and blue once solve it: jets 0 and 2 each switch
    /// once and open, while jet 1 switches twice and ends open; an odd number of green taps would
    /// leave it shut.
    /// </summary>
    private static readonly (float X, float WaterScale, bool IsOpen)[] Jets =
    [
        (-0.9f, 1f, false),
        (0f, 1.2f, true),
        (0.9f, 1f, false),
    ];

    /// <summary>Each valve's colour, place on the wall and the jets it toggles.</summary>
    private static readonly (string Colour, Vector3 Position, int[] Jets)[] Valves =
    [
        ("red", new Vector3(-1.8f, -0.5f, 0f), [0, 1]),
        ("blue", new Vector3(1.8f, -0.5f, 0f), [1, 2]),
        ("green", new Vector3(-1.8f, 1.1f, 0f), [1]),
    ];

    private static readonly Vector3 BasinPosition = new(0f, -2.35f, 0f);
    private const float NozzleY = -1.65f;
    private const float JetBaseY = -1.37f;
    private const float BandSpacing = 0.12f;
    private static readonly Vector3 FountainPosition = new(0f, -1.85f, 0f);
    private const float ValveRadius = 0.5f;

    [Fragment("Locations/Location138")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        var basin = room.Prop("Basin", "Level138/basin", BasinPosition, shadowWidth: 3.4f, drop: 0.5f, RoomLayer.Furniture + 1);
        var fountain = room.Hidden("Fountain", "Level138/fountain", FountainPosition, RoomLayer.Furniture - 1);
        fountain.LocalScale = new Vector3(StoppedScale, StoppedScale, 1f);

        var waters = new List<Level138Water>();
        var nozzles = new List<Node>();
        for (var i = 0; i < Jets.Length; i++)
        {
            var (x, waterScale, isOpen) = Jets[i];
            nozzles.Add(room.Sprite($"Nozzle{i}", "Level138/nozzle", new Vector3(x, NozzleY, 0f), RoomLayer.Furniture));
            var jet = isOpen
                ? room.Sprite($"Jet{i}", "Level138/jet", new Vector3(x, JetBaseY, 0f), RoomLayer.Prop)
                : room.Hidden($"Jet{i}", "Level138/jet", new Vector3(x, JetBaseY, 0f), RoomLayer.Prop);
            var scale = isOpen ? waterScale : StoppedScale;
            jet.LocalScale = new Vector3(scale, scale, 1f);
            // The component keeps the full waterScale even for a shut jet, since SwitchWater needs
            // it as the size to grow to.
            waters.Add(jet.Add(new Level138Water { waterScale = waterScale, isOpen = isOpen }));
        }

        var controller = basin.Add(new Level138WaterController
        {
            waters = waters,
            waterFountain = fountain.GetComponent<SpriteRenderer>()!,
            controller = room.Controller,
        });

        var bands = new int[Jets.Length];
        foreach (var (colour, position, fed) in Valves)
        {
            var valve = room.Sprite($"Valve_{colour}", $"Level138/valve_{colour}", position, RoomLayer.Prop);
            valve.Add(new CircleCollider2D(ValveRadius));
            valve.Add(new Level138Valve { waters = [.. fed.Select(j => waters[j])], waterController = controller });
            foreach (var jet in fed)
            {
                // The number of bands already on this nozzle sets the offset and then rises by
                // one: jet 1, fed by all three valves, gets bands at y -0.05, -0.17 and -0.29
                // relative to its nozzle.
                var band = new Vector3(0f, -0.05f - (BandSpacing * bands[jet]++), 0f);
                room.Sprite($"Band_{colour}", $"Level138/band_{colour}", band, RoomLayer.Furniture + 1, nozzles[jet]);
            }
        }

        return room.Root;
    }
}
