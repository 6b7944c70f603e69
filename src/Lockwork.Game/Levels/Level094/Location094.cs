/*
 * Builds the hourglass, shielded button and key niche of room 94 and links them into one chain.
 * Turning the hourglass over starts a sand run that activates the shield; a tilt then raises the
 * shield and enables the button, the button lowers the hatch and enables the key, and the key
 * completes the level. The button's and the key's colliders start disabled so that no step can be
 * taken early.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level094;

/// <summary>
/// A glowing hourglass on a brass stand (left), a steel shield on rails over a red button (right)
/// and a wooden hatch in a wall niche (middle) that hides the key.
/// </summary>
public static class Location094
{
    private static readonly Vector3 HourglassPosition = new(-1.5f, -1.35f, 0f);
    private static readonly Vector3 PanelPosition = new(1.5f, -1.25f, 0f);
    private static readonly Vector3 NichePosition = new(0f, -1.15f, 0f);

    [Fragment("Locations/Location094")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(94, GameSounds.Find(SoundNames.AmbienceClockwork));
        var lockPlate = room.LockPlate();

        var (button, buttonCollider, shieldNode) = BuildPanel(room);
        var shield = shieldNode.Add(new Level094Shield
        {
            tiltDirection = TiltDirection.ANY,
            button = buttonCollider,
            starBtn = room.Star("StarButton", PanelPosition + new Vector3(0f, -0.3f, 0f)),
        });
        // Shield and clock refer to each other, so one link has to be set after construction: the
        // clock gets the shield when it is built, the shield gets the clock here. Raise needs it
        // to stop further drags.
        shield.clockController = BuildHourglass(room, shield);

        var niche = room.Sprite("Niche", "Level094/niche", NichePosition, RoomLayer.Furniture);
        var key = room.Sprite("Key", "Common/key_gold", Vector3.Zero, RoomLayer.Prop, niche);
        key.Add(new Entity { obj = lockPlate });
        var keyCollider = key.Add(new BoxCollider2D(0.7f, 0.4f) { Enabled = false });
        // Starts at local Y 0, over the key; OpenHatch slides it to -0.55 in the niche's space and
        // only then enables the key's collider.
        var hatch = room.Sprite("Hatch", "Level094/hatch", Vector3.Zero, RoomLayer.Prop + 2, niche);

        // Shares the shield's star: the shield adds it to the level list in its Start, and this
        // component completes it in Unlock.
        button.Add(new Level094Button
        {
            hiddenSmallDoor = hatch,
            door = room.Door,
            key = keyCollider,
            controller = room.Controller,
            hiddenElements = [hatch.GetComponent<SpriteRenderer>()!, shieldNode.GetComponent<SpriteRenderer>()!],
            starKey = room.Star("StarKey", NichePosition),
            starBtn = shield.starBtn,
        });
        return room.Root;
    }

    /// <summary>The button plate: the button low on it, the shield over the button on the plate's rails.</summary>
    private static (Node Button, Collider2D ButtonCollider, Node Shield) BuildPanel(Room room)
    {
        var panel = room.Sprite("Panel", "Level094/panel", PanelPosition, RoomLayer.Furniture);
        var mount = panel.AddChild("ButtonMount");
        // The same offset is used for the button's star in Build, so change both together. The
        // shield's RaisedY counts from this mount: 0.55 there is 0.25 above the panel's centre.
        mount.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var button = room.Sprite("Button", "Common/button_red_up", Vector3.Zero, RoomLayer.Prop, mount);
        // Off until Raise has moved the shield away; OpenHatch turns it off again after the press.
        var collider = button.Add(new BoxCollider2D(0.8f, 0.5f) { Enabled = false });
        var shield = room.Sprite("Shield", "Level094/shield", Vector3.Zero, RoomLayer.Prop + 2, mount);
        return (button, collider, shield);
    }

    /// <summary>The hourglass turns freely over its stand; the clamps at its waist belong to the stand.</summary>
    private static Level094Clock BuildHourglass(Room room, Level094Shield shield)
    {
        var stand = room.Sprite("Stand", "Level094/stand", HourglassPosition + new Vector3(0f, -0.3f, 0f), RoomLayer.Furniture);
        // A separate node from the hourglass, so the lamp does not turn with a drag.
        var glow = room.Sprite("Lamp", "Level094/glow", HourglassPosition, RoomLayer.Prop);
        var lamp = glow.GetComponent<SpriteRenderer>()!;
        // Matches LampRestAlpha in Level094Clock, the value the lamp fades back to after a drag or
        // a sand run.
        lamp.Color = Color.White.WithAlpha(0.5f);

        var hourglass = room.Sprite("Hourglass", "Level094/hourglass", HourglassPosition, RoomLayer.Prop + 1);
        hourglass.Add(new BoxCollider2D(0.64f, 1.12f));
        var sand = hourglass.AddChild("Sand", new ParticleEmitter
        {
            Rate = 30f,
            Lifetime = 0.4f,
            Speed = 0.9f,
            Direction = -Vector2.UnitY,
            Spread = 4f,
            StartSize = 0.04f,
            EndSize = 0.03f,
            StartColor = new Color(0.93f, 0.78f, 0.45f),
            EndColor = new Color(0.93f, 0.78f, 0.45f, 0.6f),
            Order = RoomLayer.Prop + 2,
        });

        var waist = stand.AddChild("Waist");
        // Cancels the stand's offset of -0.3, which puts the clamps level with the hourglass's
        // centre while they stay still as it turns.
        waist.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // Both X values, -0.14 and 0.16, repeat the resting positions in SandRun; if they differ,
        // the clamps will not return to where they began after the first run.
        var left = room.Sprite("LeftHolder", "Level094/holder", new Vector3(-0.14f, 0f, 0f), RoomLayer.Prop + 3, waist);
        var right = room.Sprite("RightHolder", "Level094/holder", new Vector3(0.16f, 0f, 0f), RoomLayer.Prop + 3, waist);

        return hourglass.Add(new Level094Clock
        {
            sandParticles = sand.GetComponent<ParticleEmitter>(),
            clockLamp = lamp,
            leftHolder = left,
            rightHolder = right,
            starLamp = room.Star("StarLamp", Vector3.Zero, hourglass),
            shield = shield,
        });
    }
}
