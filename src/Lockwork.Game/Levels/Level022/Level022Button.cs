using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level022;

/// <summary>A carved stone button: pressed, it lights up, stays down and adds its symbol to the code.</summary>
public sealed class Level022Button : TapBehaviour
{
    private const float FadeSeconds = 0.5f;

    public Level022ButtonController btnController = null!;

    /// <summary>The symbol this button adds.</summary>
    public string value = "";

    public TutorialStar? star;

    /// <summary>The button's own glow, lit while it is pressed.</summary>
    private SpriteRenderer btn = null!;

    private Collider2D? buttonCollider;

    /// <summary>Puts the light out and takes presses again once it is dark.</summary>
    public void Release()
    {
        Tween.Kill(btn);
        btn.FadeTo(0f, FadeSeconds).OnComplete(() => SetPressable(true));
    }

    protected override void Awake()
    {
        btn = GetComponent<SpriteRenderer>()!;
        buttonCollider = GetComponent<Collider2D>();
    }

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        SetPressable(false);
        btn.FadeTo(1f, FadeSeconds);
        Node.Wiggle(0.3f, 0.1f);
        btnController.PutValue(value);
    }

    private void SetPressable(bool pressable)
    {
        if (buttonCollider is not null)
        {
            buttonCollider.Enabled = pressable;
        }
    }
}
