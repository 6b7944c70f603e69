using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level012;

/// <summary>The stone head: its eyes glow in turn, and once both halves are open the key inside can be taken.</summary>
public sealed class Level012Head : Component
{
    private const float GlowSeconds = 0.5f;
    private const float GlowDelay = 0.5f;
    private const float DarkPause = 2f;

    public Level012Drag topPart = null!;

    public Level012Drag bottomPart = null!;

    /// <summary>The key's collider, disabled until the head is open.</summary>
    public Collider2D key = null!;

    public SpriteRenderer leftEye = null!;

    public SpriteRenderer rightEye = null!;

    /// <summary>Frees the key once both halves are open.</summary>
    public void Check()
    {
        if (topPart.IsOpen && bottomPart.IsOpen)
        {
            key.Enabled = true;
        }
    }

    protected override void Start() => StartRoutine(Glow());

    private System.Collections.IEnumerator Glow()
    {
        while (true)
        {
            leftEye.FadeTo(1f, GlowSeconds).SetDelay(GlowDelay);
            rightEye.FadeTo(1f, GlowSeconds).SetDelay(GlowDelay);
            yield return Wait.Seconds(GlowDelay + GlowSeconds);
            leftEye.FadeTo(0f, GlowSeconds).SetDelay(GlowDelay);
            rightEye.FadeTo(0f, GlowSeconds).SetDelay(GlowDelay);
            yield return Wait.Seconds(GlowDelay + GlowSeconds + DarkPause);
        }
    }
}
