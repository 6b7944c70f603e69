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
        var spot = room.Root.AddChild("PlayAgainSpot");
        spot.LocalPosition = position;
        var tap = new TapButton();
        var node = spot.AddChild("PlayAgain", new SpriteRenderer("Common/replay", RoomLayer.Item), new CircleCollider2D(Radius), tap);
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
        spot.Add(new ReplaySpot { button = node, caption = caption.GetComponent<TextMesh>()! });
        return node;
    }

    /// <summary>Shows the button while relaxed timing is on (it may be switched from the pause window) and writes its caption in the player's language.</summary>
    private sealed class ReplaySpot : Component
    {
        public Node button = null!;

        public TextMesh caption = null!;

        protected override void Start()
        {
            caption.Text = GameTexts.Of(World).Get(CaptionKey);
            Update();
        }

        protected override void Update()
        {
            var shown = Access.IsOn(AccessOption.RelaxedTiming);
            if (button.ActiveSelf != shown)
            {
                button.SetActive(shown);
            }
        }
    }
}
