using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level048;

/// <summary>
/// A hook on a rope at the left and a curtained niche at the right, the rope running over the
/// ceiling between them. Too light to pull, the hook takes the iron weight from the floor; pulled
/// down, it raises the curtain off the button that opens the door.
/// </summary>
public static class Location048
{
    public const int Id = 48;

    /// <summary>How far the hook is pulled down (world units) to raise the curtain clear of the button.</summary>
    public const float PullDistance = -1.5f;

    public static readonly Vector3 HookStart = new(-2.0f, 0.7f, 0f);

    private const float HookScale = 1.5f;
    private const float RopeLength = 6f;
    private const float RopeSpriteLength = 2f;

    /// <summary>The curtain covers the button at this height on its rail, as the hook's pull expects.</summary>
    private const float CurtainRest = 2.5f;

    private static readonly Vector3 NicheCentre = new(1.75f, -0.75f, 0f);
    private static readonly Vector2 NicheOpening = new(0.88f, 1.24f);
    private static readonly Vector3 ButtonOffset = new(0f, -0.25f, 0f);
    private static readonly Vector3 WeightStart = new(-1.1f, RoomBuilder.FloorY + 0.3f, 0f);

    [Fragment("Locations/Location048")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));

        var (button, curtain) = AddNiche(room);
        var hookNode = AddHook(room);
        var weightEntity = new Entity { obj = hookNode, minDistance = 0.7f };
        room.Item("Weight", "Level048/weight", WeightStart, new Vector2(0.64f, 0.72f), weightEntity, shadowWidth: 0.7f, drop: 0.34f);

        var hanging = room.Hidden("HangingWeight", "Level048/weight", new Vector3(0f, -0.5f, 0f), RoomLayer.Prop, hookNode);
        hanging.LocalScale = new Vector3(1f / HookScale, 1f / HookScale, 1f);

        var pressButton = button.Add(new Level048Button { controller = room.Controller, starButton = room.Star("StarButton", NicheCentre + ButtonOffset) });
        hookNode.Add(new Level048Hook
        {
            isYAxis = true,
            distance = PullDistance,
            limit = 0.1f,
            weightEntity = weightEntity,
            weight = hanging.GetComponent<SpriteRenderer>()!,
            ropCurtain = curtain,
            button = button.GetComponent<Collider2D>()!,
            starWeightEntity = room.Star("StarWeight", WeightStart),
            starHook = room.Star("StarHook", HookStart),
            starButton = pressButton.starButton,
        });
        return room.Root;
    }

    /// <summary>The hook with its rope running up out of sight; its collider waits for the weight.</summary>
    private static Node AddHook(Room room)
    {
        var hook = room.Sprite("Hook", "Common/hook", HookStart, RoomLayer.Prop + 2);
        hook.LocalScale = new Vector3(HookScale, HookScale, 1f);
        hook.Add(new BoxCollider2D(0.5f, 0.7f) { Enabled = false, Offset = new Vector2(0f, -0.1f) });
        var rope = room.Sprite("Rope", "Common/rope", new Vector3(0f, 0.24f + (RopeLength / HookScale / 2f), 0f), RoomLayer.Prop + 1, hook);
        rope.LocalScale = new Vector3(0.8f / HookScale, RopeLength / RopeSpriteLength / HookScale, 1f);
        return hook;
    }

    /// <summary>The niche with the button, and the curtain on its rail clipped to the opening.</summary>
    private static (Node Button, Node Curtain) AddNiche(Room room)
    {
        room.Sprite("Niche", "Level048/niche", NicheCentre, RoomLayer.Furniture);
        var button = room.Sprite("Button", "Common/button_green_up", NicheCentre + ButtonOffset, RoomLayer.Prop);
        button.Add(new BoxCollider2D(0.8f, 0.48f) { Enabled = false });

        var opening = room.Root.AddChild("Opening", new RectMask(NicheOpening.X, NicheOpening.Y));
        opening.LocalPosition = NicheCentre;
        var rail = opening.AddChild(new Node("CurtainRail"));
        rail.LocalPosition = new Vector3(0f, -CurtainRest, 0f);
        var curtain = room.Sprite("Curtain", "Level048/curtain", new Vector3(0f, CurtainRest, 0f), RoomLayer.Prop + 5, rail);

        var valanceY = NicheCentre.Y + (NicheOpening.Y / 2f) + 0.05f;
        room.Sprite("Valance", "Level048/valance", new Vector3(NicheCentre.X, valanceY, 0f), RoomLayer.Prop + 6);
        var ropeBottom = valanceY + 0.05f;
        var rope = room.Sprite("CurtainRope", "Common/rope", new Vector3(NicheCentre.X + 0.38f, ropeBottom + (RopeLength / 2f), 0f), RoomLayer.Prop + 4);
        rope.LocalScale = new Vector3(0.8f, RopeLength / RopeSpriteLength, 1f);
        return (button, curtain);
    }
}
