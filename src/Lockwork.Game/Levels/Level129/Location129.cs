using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level129;

/// <summary>
/// The hundred-and-twenty-ninth room: eight jellyfish float before the door, joined by faint dotted
/// tracks. Tapped one after another along the tracks, starting from the pink one, they light every
/// link and rise.
/// </summary>
public static class Location129
{
    public const int Id = 129;

    /// <summary>The jellyfish in the order the tracks join them; the first is the start one.</summary>
    public static readonly string[] Chain = ["Medusa5", "Medusa4", "Medusa0", "Medusa1", "Medusa2", "Medusa6", "Medusa7", "Medusa3"];

    private const float TrackLength = 1.1f;

    [Fragment("Locations/Location129")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        var swarm = room.Root.AddChild("Swarm");
        var field = swarm.Add(new Level129ConnectingsController { controller = room.Controller });

        var byName = new Dictionary<string, Level129Medusa>();
        for (var i = 0; i < 8; i++)
        {
            var name = $"Medusa{i}";
            var isStart = name == Chain[0];
            var position = new Vector3(-1.8f + (i % 4 * 1.2f), i < 4 ? 2.4f : 0.7f, 0f);
            var sprite = isStart ? "Level129/jelly_start" : "Level129/jelly";
            var node = room.Sprite(name, sprite, position, RoomLayer.Prop + 2, swarm);
            node.Add(new CircleCollider2D(0.42f));
            var medusa = node.Add(new Level129Medusa
            {
                controller = field,
                defaultSprite = sprite,
                activeSprite = isStart ? null : "Level129/jelly_lit",
            });
            field.medusas.Add(medusa);
            byName[name] = medusa;
        }

        for (var i = 1; i < Chain.Length; i++)
        {
            var (from, to) = (byName[Chain[i - 1]], byName[Chain[i]]);
            from.medusaConnections.Add(to);
            to.medusaConnections.Add(from);
            field.connectings.Add(AddLink(room, swarm, from, to, i));
        }

        return room.Root;
    }

    /// <summary>The dotted track between two jellyfish and the spark that lights over it.</summary>
    private static Level129Connectings AddLink(Room room, Node swarm, Level129Medusa from, Level129Medusa to, int index)
    {
        var (a, b) = (from.Node.LocalPosition, to.Node.LocalPosition);
        var middle = (a + b) / 2f;
        var angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
        var stretch = new Vector3(Vector3.Distance(a, b) / TrackLength, 1f, 1f);

        var track = room.Sprite($"Track{index}", "Level129/track", middle, RoomLayer.Prop, swarm);
        track.LocalRotation = new Vector3(0f, 0f, angle);
        track.LocalScale = stretch;

        var spark = room.Hidden($"Link{index}", "Level129/spark", middle, RoomLayer.Prop + 1, swarm);
        spark.LocalRotation = new Vector3(0f, 0f, angle);
        spark.LocalScale = stretch;
        return spark.Add(new Level129Connectings { medusaConnections = [from, to] });
    }
}
