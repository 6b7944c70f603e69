using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level131;

/// <summary>
/// Four plain ropes hang under a beam, each below a painted ring, all tied into one big knot.
/// Tapping a rope dyes it the next colour; dyed like its ring it ties in and the knot shrinks.
/// The last rope makes the knot vanish, uncovering the plate with the keypad's code.
/// </summary>
public static class Location131
{
    public const int Id = 131;

    public const string Code = "5290";

    private const float BeamY = -0.55f;
    private const float RopeTop = -0.7f;
    private const float RopeLength = 1.3f;
    private const float KnotHalfWidth = 0.6f;
    private const float TiedPieceLength = 0.6f;

    private static readonly Vector3 KnotPosition = new(0f, -0.62f, 0f);
    private static readonly Vector3 KeypadPosition = new(1.75f, 1.2f, 0f);

    /// <summary>Each rope: its x, the colour it starts in and the colour of its ring.</summary>
    private static readonly (float X, Level131RopeColor Start, Level131RopeColor Valid)[] Ropes =
    [
        (-1.6f, Level131RopeColor.YELLOW, Level131RopeColor.GREEN),
        (-0.85f, Level131RopeColor.RED, Level131RopeColor.PURPLE),
        (0.85f, Level131RopeColor.GREEN, Level131RopeColor.YELLOW),
        (1.6f, Level131RopeColor.PURPLE, Level131RopeColor.RED),
    ];

    [Fragment("Locations/Location131")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        room.Sprite("Beam", "Level131/beam", new Vector3(0f, BeamY, 0f), RoomLayer.Furniture);
        var plate = room.Sprite("CodePlate", "Level131/plate", KnotPosition, RoomLayer.Prop);
        plate.AddChild("Code", new TextMesh(Code, 19f, RoomLayer.Prop + 1) { Color = new Color(0.25f, 0.2f, 0.15f), Bold = true });

        var knot = room.Sprite("Knot", "Level131/knot", KnotPosition, RoomLayer.Prop + 3);
        var controller = room.Root.AddChild("Ropes").Add(new Level131RopesController { knot = knot.GetComponent<SpriteRenderer>()! });
        for (var i = 0; i < Ropes.Length; i++)
        {
            controller.ropes.Add(AddRope(room, controller, i));
        }

        var keypad = room.Sprite("Keypad", "Common/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.88f, 1.28f));
        keypad.Add(new Keyboard { controller = room.Controller, validValue = Code });
        return room.Root;
    }

    private static Level131Rope AddRope(Room room, Level131RopesController controller, int index)
    {
        var (x, start, valid) = Ropes[index];
        var ring = room.Sprite($"Ring{index + 1}", "Level131/ring", new Vector3(x, BeamY, 0f), RoomLayer.Prop + 2);
        ring.GetComponent<SpriteRenderer>()!.Color = valid.Display();

        // The tied piece runs along the beam from the ring into the knot's side.
        var knotSide = MathF.Sign(x) * KnotHalfWidth;
        var tied = room.Hidden($"Tied{index + 1}", "Level131/rope_tied", new Vector3((x + knotSide) / 2f, BeamY, 0f), RoomLayer.Prop + 1);
        tied.LocalRotation = new Vector3(0f, 0f, 90f);
        tied.LocalScale = new Vector3(1f, MathF.Abs(x - knotSide) / TiedPieceLength, 1f);
        var tiedSprite = tied.GetComponent<SpriteRenderer>()!;
        tiedSprite.Color = valid.Display().WithAlpha(0f);

        var rope = room.Sprite($"Rope{index + 1}", "Level131/rope", new Vector3(x, RopeTop - (RopeLength / 2f), 0f), RoomLayer.Prop + 1);
        rope.GetComponent<SpriteRenderer>()!.Color = start.Display();
        rope.Add(new BoxCollider2D(0.5f, RopeLength));
        var end = room.Sprite("End", "Level131/rope_end", new Vector3(0f, -(RopeLength / 2f) - 0.15f, 0f), RoomLayer.Prop + 1, rope);
        return rope.Add(new Level131Rope
        {
            currentRopeColor = start,
            validRopeColor = valid,
            ropesController = controller,
            connectedRope = tiedSprite,
            bottomRope = end.GetComponent<SpriteRenderer>()!,
        });
    }
}
