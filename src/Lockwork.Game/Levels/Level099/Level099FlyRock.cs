using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level099;

/// <summary>A floating rock pinning a chain; one blow of the pick shatters it and the pieces drop away.</summary>
public sealed class Level099FlyRock : Component
{
    private const float FallY = -1f;
    private const float FallSeconds = 0.7f;
    private const float FadeDelay = 0.2f;
    private const float FadeSeconds = 0.5f;

    /// <summary>Where the pieces are put once they have faded: out of the room.</summary>
    private static readonly Vector3 AwayPosition = new(-4f, 0f, 0f);

    /// <summary>The shattered rock's sprite.</summary>
    public string brokenRock = "";

    public TutorialStar? star;

    private SpriteRenderer? sprite;

    public bool IsBroken { get; private set; }

    public void OnPickUse()
    {
        if (IsBroken)
        {
            return;
        }

        IsBroken = true;
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        AudioManager.Instance?.PlaySound(SoundNames.Iron);
        Node.MoveLocalYTo(FallY, FallSeconds);
        if (sprite is null)
        {
            return;
        }

        sprite.Sprite = brokenRock;
        sprite.FadeTo(0f, FadeSeconds).SetDelay(FadeDelay).OnComplete(() => Node.LocalPosition = AwayPosition);
    }

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Start() => star?.AddToLevelList();
}
