using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// With tune captions on, each note of a demonstration leaves its number under the piece that
/// sounded it ("1", "2", …), so a tune can be followed without hearing it.
/// </summary>
public sealed class TuneCaptions : Component
{
    private const float CaptionSize = 26f;
    private const float ShownSeconds = 2.5f;
    private const float FadeSeconds = 0.4f;
    private static readonly Color Ink = new Color32(255, 244, 216);

    /// <summary>How far under its piece a note's number stands.</summary>
    public Vector3 below = new(0f, -0.55f, 0f);

    private int count;

    /// <summary>A new demonstration counts from one again.</summary>
    public void Restart() => count = 0;

    /// <summary>Marks the next note of the demonstration under <paramref name="piece"/>.</summary>
    public void Note(Node piece)
    {
        count++;
        if (!Access.IsOn(AccessOption.TuneCaptions))
        {
            return;
        }

        var mark = new TextMesh(count.ToString(System.Globalization.CultureInfo.InvariantCulture), CaptionSize, RoomLayer.Marker) { Color = Ink, Bold = true };
        var node = Node.AddChild($"Note{count}", mark);
        node.Position = piece.Position + below + new Vector3(0f, 0f, -0.1f);
        mark.FadeTo(0f, FadeSeconds).SetDelay(ShownSeconds).OnComplete(node.Destroy);
    }
}
