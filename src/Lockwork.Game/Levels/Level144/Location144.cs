/*
 * Builds the room and links its two chains of components. Dipping a dry turban locks the dry set
 * and shows the wet twin of the same colour; throwing that twin on a fire unlocks the set and
 * lowers the fire, whose event makes the fire controller check whether all are out. The fires are
 * built first because every wet turban takes their nodes as its targets. Both turban controllers
 * exist before the loop because the turbans refer to them while also being added to their lists.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level144;

/// <summary>
/// Three braziers burning in front of the door, three dry turbans and a tub of water: soak a turban,
/// throw it on a fire, and keep at each fire before it flares up again.
/// </summary>
public static class Location144
{
    private const float ThrowDistance = 0.75f;
    private static readonly Vector3 Tub = new(1.55f, -3.2f, 0f);
    private static readonly Vector3 WetTurbanPlace = new(0.55f, -3.35f, -0.1f);
    /// <summary>
    /// The power is both the start and the ceiling for regrowth. Each throw takes off one step, so
    /// a Flame (3) needs three throws and a WeakFlame (2) needs two: eight in all if nothing grows
    /// back.
    /// </summary>
    private static readonly (float X, Level144FirePower Power)[] Fires =
        [(-1.5f, Level144FirePower.Flame), (0f, Level144FirePower.WeakFlame), (1.5f, Level144FirePower.Flame)];

    /// <summary>
    /// Must follow the enum's numeric order, because the wet turbans are added in this order and
    /// later looked up by the colour's value. Swapping two entries would bring out the wrong wet
    /// twin.
    /// </summary>
    private static readonly Level144TurbanColors[] Colours = [Level144TurbanColors.Black, Level144TurbanColors.Yellow, Level144TurbanColors.White];

    [Fragment("Locations/Location144")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(144, GameSounds.Find(SoundNames.AmbienceFire));
        var fires = new Level144AsheController { controller = room.Controller };
        for (var i = 0; i < Fires.Length; i++)
        {
            fires.ashes.Add(Fire(room, i, Fires[i].X, Fires[i].Power));
        }

        room.Root.AddChild("Fires", fires);
        var water = room.Prop("Water", "Level144/tub", Tub, shadowWidth: 1.7f, drop: 0.42f, RoomLayer.Furniture);

        var dry = new Level144TurbanController();
        var wet = new Level144WetTurbansController();
        room.Root.AddChild("Turbans", dry);
        room.Root.AddChild("WetTurbans", wet);
        for (var i = 0; i < Colours.Length; i++)
        {
            var colour = Colours[i];
            var name = colour.ToString().ToLowerInvariant();
            var turban = room.Prop($"Turban_{name}", $"Level144/turban_{name}", new Vector3(-1.8f + (0.8f * i), -3.3f, -0.1f), shadowWidth: 0.8f, drop: 0.22f, RoomLayer.Item);
            turban.Add(new BoxCollider2D(0.8f, 0.5f));
            // Only the target is set here; Level144Turban sets the dipping distance and the other
            // Entity options in its Start.
            turban.Add(new Entity { obj = water });
            dry.turbans.Add(turban.Add(new Level144Turban { color = colour, turbans = dry, controller = wet }));

            var soaked = room.Sprite($"WetTurban_{name}", $"Level144/turban_{name}_wet", WetTurbanPlace, RoomLayer.Item);
            soaked.Add(new BoxCollider2D(0.8f, 0.6f));
            var entity = soaked.Add(new Entity { minDistance = ThrowDistance });
            // Any of the three fires can be the target, so the wet turban reads usedObj to learn
            // which one was hit.
            entity.objects.AddRange(fires.ashes.Select(ashe => ashe.Node));
            wet.turbans.Add(soaked.Add(new Level144WetTurban { turbans = dry, color = colour }));
            // Stays hidden until a dip calls Show, which also performs the turban's one-time
            // set-up.
            soaked.SetActive(false);
        }

        return room.Root;
    }

    private static Level144Ashe Fire(Room room, int index, float x, Level144FirePower power)
    {
        var brazier = room.Prop($"Fire{index}", "Level144/brazier", new Vector3(x, -1.95f, 0f), shadowWidth: 1.3f, drop: 0.38f);
        // Parts are children of the brazier, so y is an offset from it. They all start hidden; the
        // fire's Start then turns on the flame that matches its start power.
        Node Part(string name, string sprite, float y, int layer)
        {
            var node = room.Sprite(name, sprite, new Vector3(0f, y, -0.01f), layer, brazier);
            node.SetActive(false);
            return node;
        }

        SpriteRenderer Turban(string colour) =>
            Part($"TurbanOnFire_{colour}", $"Level144/turban_{colour}_wet", 0.2f, RoomLayer.Prop + 2).GetComponent<SpriteRenderer>()!;

        return brazier.Add(new Level144Ashe
        {
            startfire = power,
            flame = Part("Flame", "Level144/flame", 0.05f, RoomLayer.Prop + 1),
            weakFlame = Part("WeakFlame", "Level144/flame_weak", 0.1f, RoomLayer.Prop + 1),
            steam = Part("Steam", "Level144/steam", 0.15f, RoomLayer.Prop + 3),
            blackTurban = Turban("black"),
            yellowTurban = Turban("yellow"),
            whiteTurban = Turban("white"),
        });
    }
}
