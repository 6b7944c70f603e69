using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// A push button in a room: a tap on its collider raises <see cref="onTap"/>.
/// With <see cref="pressedSprite"/> set, the cap shows pressed while the pointer holds it down and
/// for a moment on each press, and grows a little under the pointer.
/// </summary>
public sealed class TapButton : TapBehaviour, IPointerDownHandler, IPointerUpHandler, IPressLook
{
    private const float PressedSeconds = 0.15f;

    public EngineEvent onTap = new();

    /// <summary>The pressed cap, shown briefly on each press.</summary>
    public string? pressedSprite;

    private SpriteRenderer? sprite;
    private string? releasedSprite;
    private bool held;

    public float LookScale => pressedSprite is not null && !held ? IPressLook.LookOf(Node) : 1f;

    /// <summary>Shows the press and raises <see cref="onTap"/>.</summary>
    public void Press()
    {
        if (sprite is not null && pressedSprite is not null)
        {
            CancelInvokes();
            sprite.Sprite = pressedSprite;
            Invoke(() => sprite.Sprite = releasedSprite, PressedSeconds);
        }

        onTap.Execute();
    }

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        releasedSprite = sprite?.Sprite;
    }

    public void OnPointerDown(PointerEventData eventData) => Hold(true);

    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    protected override void OnTap(Vector2 tapPosition) => Press();

    private void Hold(bool down)
    {
        held = down;
        if (sprite is not null && pressedSprite is not null)
        {
            CancelInvokes();
            sprite.Sprite = down ? pressedSprite : releasedSprite;
        }
    }
}
