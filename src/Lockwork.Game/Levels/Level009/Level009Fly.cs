using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level009;

/// <summary>
/// A sleeping firefly: pressed, it wakes, glows and beats its wings; a second after the finger
/// leaves it, it settles down again.
/// </summary>
public sealed class Level009Fly : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string WingState = "Wing";

    private const float AwakeAfterRelease = 1f;
    private const float DustFadeSeconds = 0.5f;

    public ParticleEmitter dustParticles = null!;

    /// <summary>The glow around the fly while it is awake.</summary>
    public SpriteRenderer dust = null!;

    /// <summary>The wing beat; disabled at rest.</summary>
    public Animator animator = null!;

    public Node wing = null!;

    public Level009FlyController flyersController = null!;

    public bool IsActive { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsActive || flyersController.IsComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        Node.Wiggle(0.3f, 0.1f);
        IsActive = true;
        dustParticles.Play();
        dust.FadeTo(1f, DustFadeSeconds);
        animator.Enabled = true;
        animator.Play(WingState);
        flyersController.Check();
    }

    public void OnPointerUp(PointerEventData eventData) => Invoke(Settle, Access.TimedWindow(AwakeAfterRelease));

    private void Settle()
    {
        if (!IsActive || flyersController.IsComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        IsActive = false;
        dustParticles.Stop();
        dust.FadeTo(0f, DustFadeSeconds);
        animator.Enabled = false;
        wing.RotateLocalTo(Vector3.Zero, 0.5f);
    }
}
