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
    private const float CaptionSize = 24f;
    private const float ShownSeconds = 2.5f;
    private const float FadeSeconds = 0.4f;
    private static readonly Color Ink = new Color32(255, 244, 216);

    /// <summary>Where a note's number stands from its piece: under it unless the room says otherwise.</summary>
    public Vector3 offset = new(0f, -0.55f, 0f);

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

        // A dark token under the number keeps it readable over any art.
        var token = new SpriteRenderer("Common/caption_token", RoomLayer.Marker);
        var node = Node.AddChild($"Note{count}", token);
        node.Position = piece.Position + offset + new Vector3(0f, 0f, -0.1f);
        var number = new TextMesh(count.ToString(System.Globalization.CultureInfo.InvariantCulture), CaptionSize, RoomLayer.Marker + 1) { Color = Ink, Bold = true };
        node.AddChild("Number", number);
        token.FadeTo(0f, FadeSeconds).SetDelay(ShownSeconds).OnComplete(node.Destroy);
        number.FadeTo(0f, FadeSeconds).SetDelay(ShownSeconds);
    }
}
