using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level116;

/// <summary>
/// A night room with a chain of five wisps. The first glows on the wall; each one caught lights
/// the next where something sits on it: the crow on its perch (tapped, it flies off), the stone on
/// the floor (pushed to the right) and the fog bank (swept to the right). The last wisp hovers at
/// the door and opens it.
/// </summary>
public static class Location116
{
    public const int Id = 116;

    /// <summary>How far the stone and the fog are pushed to the right to free their wisps.</summary>
    public const float StonePush = 1.1f;

    public const float FogSweep = 1.3f;

    private static readonly Vector2 WispGrab = new(0.7f, 0.7f);
    private static readonly Vector3 FirstWispPosition = new(-1.7f, 2.7f, 0f);
    private static readonly Vector3 PerchPosition = new(1.6f, 1.35f, 0f);
    private static readonly Vector3 CrowPosition = new(1.55f, 2.0f, 0f);
    private static readonly Vector3 StonePosition = new(-1.35f, -3.0f, 0f);
    private static readonly Vector3 FogPosition = new(1.3f, -2.9f, 0f);
    private static readonly Vector3 LastWispPosition = new(0f, 1.3f, 0f);
    private static readonly Color FogColor = new(0.88f, 0.91f, 0.95f, 0.55f);

    [Fragment("Locations/Location116")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));

        var first = AddWisp<Level116Wisp>(room, "FirstWisp", FirstWispPosition, visible: true);
        var crowWisp = AddWisp<Level116Wisp>(room, "CrowWisp", CrowPosition + new Vector3(0.05f, 0.15f, 0f));
        var stoneWisp = AddWisp<Level116Wisp>(room, "StoneWisp", StonePosition + new Vector3(0f, 0.1f, 0f));
        var fogWisp = AddWisp<Level116Wisp>(room, "FogWisp", FogPosition);
        var last = AddWisp<Level116LastWisp>(room, "LastWisp", LastWispPosition);
        last.controller = room.Controller;
        last.door = room.Door;

        var stone = room.Sprite("Stone", "Level116/stone", StonePosition, RoomLayer.Prop + 1);
        Room.AddShadow(stone, new Vector3(0f, -0.35f, 0f), 1.2f);
        var stoneCollider = stone.Add(new BoxCollider2D(1.2f, 0.8f) { Enabled = false });

        var fog = room.Sprite("Fog", "Level116/fog", FogPosition, RoomLayer.Prop + 1);
        var fogCollider = fog.Add(new BoxCollider2D(1.8f, 1.1f) { Enabled = false });
        var drift = room.Root.AddChild("FogDrift", new ParticleEmitter
        {
            Sprite = "Level116/fog_wisp",
            Rate = 6f,
            Lifetime = 2.5f,
            Speed = 0.15f,
            Spread = 180f,
            StartSize = 0.5f,
            EndSize = 0.9f,
            StartColor = FogColor,
            EndColor = FogColor.WithAlpha(0f),
            Order = RoomLayer.Prop + 2,
            PlayOnEnable = true,
        });
        drift.LocalPosition = FogPosition;

        stone.Add(new Level116Stone { distance = StonePush, limit = 0.15f, stoneWisp = stoneWisp, fogWisp = fogWisp, fog = fogCollider });
        fog.Add(new Level116Fog
        {
            distance = FogSweep,
            limit = 0.15f,
            fogWisp = fogWisp,
            lastWisp = last,
            fogParticles = drift.GetComponent<ParticleEmitter>()!,
        });

        AddCrow(room, first, crowWisp, stoneWisp, stoneCollider);
        return room.Root;
    }

    /// <summary>The perch on the right wall with the crow asleep on it, and the crow with spread wings it turns into.</summary>
    private static void AddCrow(Room room, Level116Wisp first, Level116Wisp crowWisp, Level116Wisp stoneWisp, Collider2D stone)
    {
        room.Sprite("Perch", "Level116/perch", PerchPosition, RoomLayer.Furniture);
        var crow = room.Sprite("Crow", "Level116/crow", CrowPosition, RoomLayer.Prop + 1);
        crow.Add(new BoxCollider2D(0.9f, 1.05f) { Enabled = false });
        var flying = room.Hidden("FlyingCrow", "Level116/crow_flying", Vector3.Zero, RoomLayer.Prop + 1, crow);
        crow.Add(new Level116Crow
        {
            firstWisp = first,
            crowWisp = crowWisp,
            stoneWisp = stoneWisp,
            flyingCrow = flying.GetComponent<SpriteRenderer>()!,
            stone = stone,
        });
    }

    /// <summary>A wisp with its hint marker; all but the first start unseen and out of reach.</summary>
    private static T AddWisp<T>(Room room, string name, Vector3 position, bool visible = false)
        where T : Level116Wisp, new()
    {
        var wisp = new T { star = room.Star($"Star{name}", position) };
        var node = room.Sprite(name, "Level116/wisp", position, RoomLayer.Prop);
        node.Add(new BoxCollider2D(WispGrab.X, WispGrab.Y) { Enabled = visible });
        node.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(visible ? 1f : 0f);
        node.Add(wisp);
        return wisp;
    }
}
