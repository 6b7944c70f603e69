/*
 * Builds the room's node tree and wires up the scripts that play it; the puzzle itself runs in
 * those scripts. Build sets the flask on the shelf with the key inside, adds the torch and the
 * jar, and hands their renderers and entities to Level102Bottle, which leads the sequence.
 * Level102Torch calls it to heat the glass, full heat gives the jar its target, the poured water
 * arms Level102ShakePhone, and the shake calls back to free the key.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level102;

/// <summary>
/// A key rattles inside a corked glass flask on a shelf. The torch from its bracket heats the
/// glass until it glows; the jar of cold water poured over the hot glass cracks it; a shake of
/// the phone breaks it, and the key opens the door.
/// </summary>
public static class Location102
{
    public const int Id = 102;

    private static readonly Vector2 ShelfCentre = new(-0.75f, -1.05f);
    private static readonly Vector3 TorchPosition = new(1.85f, 0.3f, 0f);
    private static readonly Vector3 JarPosition = new(1.45f, -2.05f, 0f);
    private static readonly Vector3 KeyInBottle = new(0f, 0.25f, 0f);

    /// <summary>The flask's inner walls in its own coordinates (from the foot): centre and size.</summary>
    private static readonly (Vector2 Centre, Vector2 Size)[] Walls =
    [
        (new(0f, 0.04f), new(1.05f, 0.08f)),
        (new(-0.5f, 0.45f), new(0.08f, 0.9f)),
        (new(0.5f, 0.45f), new(0.08f, 0.9f)),
        (new(0f, 0.78f), new(1.05f, 0.08f)),
    ];

    private static readonly Vector2[] KeyOutline = [new(-0.3f, -0.1f), new(0.3f, -0.06f), new(0.3f, 0.06f), new(-0.3f, 0.1f)];

    [Fragment("Locations/Location102")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceFire));
        var lockPlate = room.LockPlate();
        var shelfTop = room.Shelf("Shelf", ShelfCentre);

        var bottlePosition = new Vector3(ShelfCentre.X, shelfTop, 0f);
        var bottle = room.Sprite("Bottle", "Level102/bottle", bottlePosition, RoomLayer.Prop + 2);
        for (var i = 0; i < Walls.Length; i++)
        {
            // The walls leave a space 0.92 wide (x from -0.46 to 0.46) and 0.66 high (y from 0.08
            // to 0.74). The key's outline, 0.6 by 0.2 and centred at y 0.25, has to start inside
            // it.
            var (centre, size) = Walls[i];
            bottle.AddChild($"Wall{i + 1}", new BoxCollider2D(size.X, size.Y)).LocalPosition = new Vector3(centre, 0f);
        }

        // These layers are children of the flask at zero offset, so they line up with it and drop
        // with it when BreakBottle moves its node. The top part shares the flask's order because
        // it fades in as the flask's own sprite fades out.
        var heated = room.Hidden("Heated", "Level102/bottle_heated", Vector3.Zero, RoomLayer.Prop + 3, bottle);
        var cracked = room.Hidden("Cracked", "Level102/bottle_cracked", Vector3.Zero, RoomLayer.Prop + 4, bottle);
        var topPart = room.Hidden("TopPart", "Level102/bottle_top", Vector3.Zero, RoomLayer.Prop + 2, bottle);
        var shatters = room.Hidden("Shatters", "Level102/glass_shatters", Vector3.Zero, RoomLayer.Prop + 1, bottle);
        // PourWater starts this single burst: 24 a second for 1.2 seconds is about 29 puffs, the
        // last gone some 2.6 seconds after the start.
        var steam = bottle.AddChild("Steam", new ParticleEmitter
        {
            Sprite = "Level102/steam",
            Rate = 24f,
            Loop = false,
            Duration = 1.2f,
            Lifetime = 1.4f,
            Speed = 0.6f,
            Spread = 40f,
            StartSize = 0.25f,
            EndSize = 0.6f,
            StartColor = Color.White.WithAlpha(0.8f),
            EndColor = Color.White.WithAlpha(0f),
            Order = RoomLayer.Prop + 5,
        });
        steam.LocalPosition = new Vector3(0f, 1.3f, 0f);

        var keyEntity = new Entity { obj = lockPlate, Enabled = false };
        // The key belongs to the room, not the flask, so it stays put when the glass falls. The
        // polygon meets the flask's walls while the key rolls; BreakBottle swaps it for the larger
        // box and enables the entity.
        var key = room.Root.AddChild(
            "Key",
            new SpriteRenderer("Common/key_gold", RoomLayer.Prop + 1),
            new Rigidbody2D { GravityScale = 0f, Mass = 0.25f, LinearDrag = 0.5f, AngularDrag = 2f },
            new PolygonCollider2D(KeyOutline),
            new BoxCollider2D(0.7f, 0.4f) { Enabled = false },
            keyEntity);
        key.LocalPosition = bottlePosition + KeyInBottle;
        var keyController = key.Add(new Level102Key());

        room.Sprite("Bracket", "Level102/bracket", TorchPosition + new Vector3(0.12f, -0.35f, 0f), RoomLayer.Furniture);
        var torch = room.Sprite("Torch", "Level102/torch", TorchPosition, RoomLayer.Item);

        // A hit area only: held at the flask it must not shove the key through the glass.
        torch.Add(new BoxCollider2D(0.45f, 1.3f) { IsTrigger = true });

        // No target is set here: HeatGlass assigns the flask as obj once the glass is hot and the
        // torch has faded.
        var jarEntity = new Entity();
        var jar = room.Item("Jar", "Level102/jar", JarPosition, new Vector2(0.76f, 0.9f), jarEntity, shadowWidth: 0.8f, drop: 0.43f);
        jar.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var pour = room.Hidden("JarWater", "Level102/jar_pour", bottlePosition + new Vector3(0f, 1.3f, 0f), RoomLayer.Item + 1);

        // The shake and the flask's script refer to each other, so the shake is made first and
        // gets its bottleController below, before any shake can call Break.
        var shake = room.Root.Add(new Level102ShakePhone { keyController = keyController });
        var bottleController = bottle.Add(new Level102Bottle
        {
            torch = torch.GetComponent<SpriteRenderer>()!,
            bottleHeated = heated.GetComponent<SpriteRenderer>()!,
            jarWater = pour.GetComponent<SpriteRenderer>()!,
            glassShatters = shatters.GetComponent<SpriteRenderer>()!,
            bottleCraked = cracked.GetComponent<SpriteRenderer>()!,
            bottleTopPart = topPart.GetComponent<SpriteRenderer>()!,
            jarEntity = jarEntity,
            keyEntity = keyEntity,
            shakeController = shake,
            controller = room.Controller,
            door = room.Door,
            steam = steam.GetComponent<ParticleEmitter>()!,
            starLock = room.Star("StarLock", lockPlate.Position),
            starKey = room.Star("StarKey", key.LocalPosition),
            starTorch = room.Star("StarTorch", TorchPosition),
            starJar = room.Star("StarJar", jar.LocalPosition),
        });
        shake.bottleController = bottleController;
        // This must sit on the same node as the torch's sprite, because HeatGlass finds it through
        // that renderer to mark it complete.
        torch.Add(new Level102Torch { bottle = bottleController });

        return room.Root;
    }
}
