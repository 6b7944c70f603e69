using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level135;

/// <summary>A stone button that glows once pressed; every fourth press is judged by the controller.</summary>
public sealed class Level135Button : TapBehaviour
{
    private const float PressedGlow = 0.4f;

    public Level135Controller controller = null!;

    /// <summary>One of the four right buttons.</summary>
    public bool validButton;

    private SpriteRenderer glow = null!;

    public bool IsActive { get; private set; }

    public void ResetButton()
    {
        Tween.Complete(glow);
        glow.FadeTo(0f, 0.2f).OnComplete(() => IsActive = false);
    }

    protected override void Start() => glow = GetComponent<SpriteRenderer>()!;

    protected override void OnTap(Vector2 tapPosition)
    {
        if (IsActive)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Water);
        IsActive = true;
        Tween.Complete(glow);
        glow.FadeTo(PressedGlow, 0.3f).OnComplete(controller.AddElement);
    }
}
