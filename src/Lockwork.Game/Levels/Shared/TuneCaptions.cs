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
    private const float ShownSeconds = 4f;
    private const float FadeSeconds = 0.4f;
    private static readonly Color Ink = new Color32(255, 244, 216);

    /// <summary>Where a note's number stands from its piece: under it unless the room says otherwise.</summary>
    public Vector3 offset = new(0f, -0.55f, 0f);

    /// <summary>A piece sounded again in one tune stacks its next number this far on, away from the piece.</summary>
    private const float StackStep = 0.42f;

    private readonly Dictionary<Node, int> shownOn = [];
    private int count;

    private readonly List<Node> shown = [];

    /// <summary>A new demonstration clears the last one's numbers and counts from one again.</summary>
    public void Restart()
    {
        count = 0;
        shownOn.Clear();
        shown.ForEach(node => node.Destroy());
        shown.Clear();
    }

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
        var repeat = shownOn.GetValueOrDefault(piece);
        shownOn[piece] = repeat + 1;
        var away = offset.Y > 0f ? 1f : -1f;
        node.Position = piece.Position + offset + new Vector3(0f, away * StackStep * repeat, -0.1f);
        var number = new TextMesh(count.ToString(System.Globalization.CultureInfo.InvariantCulture), CaptionSize, RoomLayer.Marker + 1) { Color = Ink, Bold = true };
        node.AddChild("Number", number);
        shown.Add(node);
        token.FadeTo(0f, FadeSeconds).SetDelay(ShownSeconds).OnComplete(() =>
        {
            shown.Remove(node);
            node.Destroy();
        });
        number.FadeTo(0f, FadeSeconds).SetDelay(ShownSeconds);
    }
}
