using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// "Play again" beside a tune's demonstration, there only with relaxed timing: a tap shows the
/// tune once more whenever it is the player's turn.
/// </summary>
public static class ReplayButton
{
    private const float Radius = 0.3f;
    public const string CaptionKey = "LabelPlayAgain";

    /// <summary>The caption's size, and the box its paper strip leaves for it.</summary>
    public const float CaptionSize = 18f;
    public static readonly Vector2 CaptionBox = new(108f, 28f);

    private static readonly Color CaptionInk = new Color32(74, 47, 26);
    private static readonly Vector3 CaptionBelow = new(0f, -0.48f, 0f);

    /// <summary>The button at <paramref name="position"/>; <paramref name="replay"/> runs on a tap while <paramref name="canReplay"/> holds.</summary>
    public static Node Add(Room room, Vector3 position, Func<bool> canReplay, Action replay)
    {
        var tap = new TapButton();
        var node = room.Root.AddChild("PlayAgain", new SpriteRenderer("Common/replay", RoomLayer.Item), new CircleCollider2D(Radius), tap);
        node.LocalPosition = position;
        tap.onTap += () =>
        {
            if (canReplay())
            {
                replay();
            }
        };

        // Dark ink on a paper strip reads on any wall.
        var plate = node.AddChild("CaptionPlate", new SpriteRenderer("Common/label_plate", RoomLayer.Item));
        plate.LocalPosition = CaptionBelow;
        var caption = plate.AddChild("Caption", new TextMesh("", CaptionSize, RoomLayer.Item + 1) { Color = CaptionInk, Bold = true });
        node.Add(new ReplayCaption { caption = caption.GetComponent<TextMesh>()! });
        return node;
    }

    /// <summary>Hides the button unless relaxed timing is on, and writes its caption in the player's language.</summary>
    private sealed class ReplayCaption : Component
    {
        public TextMesh caption = null!;

        protected override void Start()
        {
            caption.Text = GameTexts.Of(World).Get(CaptionKey);
            Node.SetActive(Access.IsOn(AccessOption.RelaxedTiming));
        }
    }
}
