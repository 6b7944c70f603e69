using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level049;

/// <summary>
/// A lamp on a long cord, dragged about the dark room. The lamp that carries the key makes it
/// takeable while it shines close on it, and out of reach once it moves a little off.
/// </summary>
public sealed class Level049Lamp : Component, IPointerDownHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The lamp hangs this far above the finger, so the finger never hides it.</summary>
    private const float Hold = 0.5f;

    private const float DragZ = -0.05f;
    private const float RestZ = -0.03f;
    private const float Top = 3.6f;
    private const float Bottom = -2.1f;

    /// <summary>Within this distance the key can be taken.</summary>
    private const float RevealDistance = 1f;

    /// <summary>Beyond this distance the lamp leaves the key as it was.</summary>
    private const float ReachDistance = 2f;

    /// <summary>The key this lamp reveals, if any.</summary>
    public Entity? key;

    public void OnPointerDown(PointerEventData eventData) => AudioManager.Instance?.PlaySound(SoundNames.Tap);

    public void OnDrag(PointerEventData eventData)
    {
        if (!Node.ActiveSelf)
        {
            return;
        }

        var pointer = PointerWorld.Of(eventData);
        Node.Position = new Vector3(pointer.X, pointer.Y + Hold, DragZ);
        Node.LocalPosition = Node.LocalPosition with { Y = Math.Clamp(Node.LocalPosition.Y, Bottom, Top) };
        if (key is null)
        {
            return;
        }

        var keyAt = new Vector2(key.Node.LocalPosition.X, key.Node.LocalPosition.Y);
        var distance = Vector2.Distance(keyAt, new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y));
        if (distance < ReachDistance)
        {
            key.Enabled = distance < RevealDistance;
        }
    }

    public void OnEndDrag(PointerEventData eventData) => Node.LocalPosition = Node.LocalPosition with { Z = RestZ };
}
