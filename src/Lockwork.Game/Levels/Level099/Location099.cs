using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level099;

/// <summary>
/// Two chains cross the door, pinned by four floating rocks; a cracked panel low on the wall hides
/// the key. The pick on the floor breaks rocks and panel alike, and once the chains are down the key
/// opens the lock.
/// </summary>
public static class Location099
{
    public const int Id = 99;

    /// <summary>The chains' coordinates are scaled down to the door.</summary>
    public const float ChainsScale = 0.6f;

    /// <summary>The rocks, in the chains' coordinates: the first chain runs from rock 0 to rock 1, the second from rock 2 to rock 3.</summary>
    public static readonly Vector2[] RockSpots = [new(-1.85f, -0.2f), new(2.48f, -0.92f), new(1.85f, -0.2f), new(-2.36f, -0.92f)];

    private const float ChainLength = 3f;

    private static readonly Vector3 PanelPosition = new(-1.62f, -1.25f, 0f);
    private static readonly Vector3 PickPosition = new(1.55f, -2.2f, 0f);

    [Fragment("Locations/Location099")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceCave));
        var lockPlate = room.LockPlate();

        var chains = room.Root.AddChild(new Node("Chains"));
        chains.LocalPosition = RoomBuilder.DoorCentre;
        chains.LocalScale = new Vector3(ChainsScale, ChainsScale, 1f);
        var chain = AddChain(room, chains, "Chain", RockSpots[0], RockSpots[1]);
        var chain2 = AddChain(room, chains, "Chain2", RockSpots[2], RockSpots[3]);

        var rocks = new List<Level099FlyRock>();
        for (var i = 0; i < RockSpots.Length; i++)
        {
            var spot = RoomBuilder.DoorCentre + new Vector3(RockSpots[i] * ChainsScale, 0f);
            var rock = room.Sprite($"Rock{i + 1}", "Level099/rock", spot, RoomLayer.Prop + 2);
            rock.Add(new BoxCollider2D(0.6f, 0.5f));
            rocks.Add(rock.Add(new Level099FlyRock { brokenRock = "Level099/rock_broken", star = room.Star($"StarRock{i + 1}", spot) }));
        }

        room.Sprite("Niche", "Level099/niche", PanelPosition, RoomLayer.Furniture);
        var key = room.Item("Key", "Common/key_gold", PanelPosition, new Vector2(0.8f, 0.5f), new Entity());
        key.GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop;
        var keyCollider = key.GetComponent<Collider2D>()!;
        keyCollider.Enabled = false;
        var panel = room.Sprite("SecretPanel", "Level099/panel", PanelPosition, RoomLayer.Prop + 1);
        var secretPanel = panel.Add(new Level099SecretPanel { key = keyCollider });

        var pick = new Entity { objects = [.. rocks.Select(rock => rock.Node), panel] };
        room.Item("Pick", "Level099/pick", PickPosition, new Vector2(0.9f, 0.9f), pick, shadowWidth: 0.9f, drop: 0.3f);

        room.Root.Add(new Level099RocksController
        {
            pickEntity = pick,
            keyEntity = key.GetComponent<Entity>()!,
            rocks = rocks,
            secretPanel = secretPanel,
            chain = chain,
            chain2 = chain2,
            locker = lockPlate,
            controller = room.Controller,
            starKey = room.Star("StarKey", PanelPosition),
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starPick = room.Star("StarPick", PickPosition),
        });
        return room.Root;
    }

    /// <summary>A chain hung from <paramref name="from"/> and stretched to <paramref name="to"/>, over the door.</summary>
    private static Node AddChain(Room room, Node chains, string name, Vector2 from, Vector2 to)
    {
        var span = to - from;
        var chain = room.Sprite(name, "Level099/chain", new Vector3(from, -0.02f), RoomLayer.Prop + 1, chains);

        // The sprite hangs straight down from its top end; turn it to point at the far rock.
        chain.LocalRotation = new Vector3(0f, 0f, MathF.Atan2(span.X, -span.Y) * 180f / MathF.PI);
        chain.LocalScale = new Vector3(1f, span.Length() / ChainLength, 1f);
        return chain;
    }
}
