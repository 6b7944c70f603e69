using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level118;

/// <summary>
/// A snowed-in room: the door has four coloured snowflake sockets and four drifts lie on the
/// floor, each hiding a snowflake of one colour. A shake of the phone blows away every free drift;
/// the one the teddy sits on stays until the teddy is tapped away. Each snowflake goes into the
/// socket of its colour.
/// </summary>
public static class Location118
{
    public const int Id = 118;

    /// <summary>The drift the teddy holds down.</summary>
    public const int ToyDrift = 2;

    private const float DriftY = -3.0f;
    private const float PlacedStartScale = 0.6f;

    private static readonly float[] DriftX = [-1.8f, -0.6f, 0.6f, 1.8f];

    /// <summary>Which snowflake lies under each drift.</summary>
    private static readonly int[] FlakeUnderDrift = [2, 0, 3, 1];

    private static readonly Vector3[] SocketOffsets =
    [
        new(-0.45f, 0.85f, 0f), new(0.45f, 0.85f, 0f), new(-0.45f, 0.05f, 0f), new(0.45f, 0.05f, 0f),
    ];

    private static readonly Color[] FlakeColors =
    [
        new(0.55f, 0.8f, 1f, 1f), new(0.6f, 1f, 0.75f, 1f), new(0.82f, 0.68f, 1f, 1f), new(1f, 0.88f, 0.5f, 1f),
    ];

    /// <summary>Each snowflake's emblem, in its heart and in its socket's.</summary>
    private static readonly MarkSymbol[] FlakeMarks = [MarkSymbol.Drop, MarkSymbol.Leaf, MarkSymbol.Moon, MarkSymbol.Sun];
    private const float Emblem = 0.2f;

    [Fragment("Locations/Location118")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var sockets = new Level118Snowflake { controller = room.Controller };
        room.Root.AddChild("Sockets", sockets);

        var flakes = new Entity[SocketOffsets.Length];
        for (var k = 0; k < SocketOffsets.Length; k++)
        {
            var socket = room.OnDoor($"Socket{k + 1}", "Level118/socket", SocketOffsets[k]);
            socket.GetComponent<SpriteRenderer>()!.Color = Tint(k, 0.9f);
            ColourMark.Attach(socket, FlakeMarks[k], Emblem);
            var placed = room.OnDoor($"Placed{k + 1}", "Level118/snowflake", SocketOffsets[k]);
            var placedSprite = placed.GetComponent<SpriteRenderer>()!;
            placedSprite.Order = RoomLayer.OnDoor + 1;
            placedSprite.Color = Tint(k, 0f);
            ColourMark.Attach(placed, FlakeMarks[k], Emblem);
            placed.LocalScale = new Vector3(PlacedStartScale, PlacedStartScale, 1f);
            sockets.snowflakesRend.Add(placedSprite);
            flakes[k] = new Entity { obj = placed, minDistance = 0.5f };
        }

        sockets.snowflakesEntity.AddRange(flakes);
        for (var d = 0; d < DriftX.Length; d++)
        {
            AddDrift(room, d, flakes[FlakeUnderDrift[d]], FlakeUnderDrift[d]);
        }

        return room.Root;
    }

    /// <summary>Drift <paramref name="d"/> with snowflake <paramref name="k"/> under it, and the teddy on the one it holds down.</summary>
    private static void AddDrift(Room room, int d, Entity flake, int k)
    {
        var spot = new Vector3(DriftX[d], DriftY, 0f);
        var loose = room.Item($"Snowflake{k + 1}", "Level118/snowflake", spot + new Vector3(0f, -0.1f, 0f), new Vector2(0.6f, 0.6f), flake);
        loose.GetComponent<SpriteRenderer>()!.Color = FlakeColors[k];
        ColourMark.Attach(loose, FlakeMarks[k], Emblem);
        var flakeCollider = loose.GetComponent<Collider2D>()!;
        flakeCollider.Enabled = false;

        // The drift sits in a holder so that blowing it to local y -1 carries it down and away.
        var holder = room.Root.AddChild(new Node($"DriftSpot{d + 1}"));
        holder.LocalPosition = spot;
        var drift = room.Sprite($"Drift{d + 1}", "Level118/drift", Vector3.Zero, RoomLayer.Item + 1, holder);
        drift.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        var snow = drift.Add(new Level118Snow { isActive = d != ToyDrift, snowflake = flakeCollider });
        if (d == ToyDrift)
        {
            var toy = room.Sprite("Toy", "Level118/toy", spot + new Vector3(0.05f, 0.55f, 0f), RoomLayer.Item + 2);
            toy.Add(new BoxCollider2D(0.7f, 0.9f));
            toy.Add(new Level118Toy { snow = snow });
        }
    }

    private static Color Tint(int k, float alpha) => FlakeColors[k].WithAlpha(alpha);
}
