using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Hints;

/// <summary>The hint cursors in the world, over any room and hidden until a hint shows them.</summary>
public static class TutorialCursors
{
    public const string NodeName = "Tutorial";

    /// <summary>Above every room sprite, below the UI canvas.</summary>
    private const int CursorOrder = 1000;

    private static readonly Color CaptionColor = new(1f, 0.94f, 0.78f);

    public static Node Build()
    {
        var root = new Node(NodeName);
        var hand = root.AddChild("Hand", new SpriteRenderer("Common/hand") { Order = CursorOrder });
        var phone = root.AddChild("Phone", new SpriteRenderer("Common/phone") { Order = CursorOrder });
        var arrow = root.AddChild("Arrow", new SpriteRenderer("Common/arrow") { Order = CursorOrder });

        // The key caption sits on a key-cap plate below the phone and stays upright while it turns.
        var caption = new TextMesh("", 26f, CursorOrder + 2) { Color = CaptionColor, Bold = true };
        var captionNode = root.AddChild("PhoneCaption", caption);
        captionNode.LocalPosition = new Vector3(0f, 0.2f, 0f);
        captionNode.AddChild("Plate", new SpriteRenderer("UI/coin_plate") { Order = CursorOrder + 1 }).LocalScale = new Vector3(0.8f);

        phone.LocalRotation = new Vector3(0f, 0f, TutorialController.PhoneRestAngle);
        foreach (var cursor in new[] { hand, phone, arrow, captionNode })
        {
            cursor.SetActive(false);
        }

        root.Add(new TutorialController { cursorHand = hand, cursorPhone = phone, arrow = arrow, phoneCaption = caption });
        return root;
    }
}
