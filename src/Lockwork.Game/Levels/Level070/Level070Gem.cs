using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level070;

/// <summary>
/// The raven's branch: the knife thrown at it startles the raven, which flies off with its gem;
/// the emblem piece it was guarding drops onto the shelf below.
/// </summary>
public sealed class Level070Gem : Component
{
    private const float GemShakeSeconds = 0.3f;
    private const float GemShakeStrength = 0.3f;
    private const float PerchFadeSeconds = 0.3f;
    private const float TakeOffSeconds = 0.2f;
    private const float FlightSeconds = 1.5f;
    private const float GemDelay = 0.5f;
    private const float GemSeconds = 0.5f;
    private const float DropY = -1.4f;
    private const float DropSeconds = 0.5f;

    /// <summary>Where the raven flies off to, beside the branch's parent.</summary>
    private static readonly Vector2 FlightEnd = new(-3.9f, -0.25f);

    public Entity knife = null!;

    public SpriteRenderer gem = null!;

    /// <summary>The raven perched on the branch.</summary>
    public SpriteRenderer ravenTree = null!;

    /// <summary>The raven in flight, transparent while it perches.</summary>
    public SpriteRenderer ravenFly = null!;

    /// <summary>The third emblem piece, out of reach until it drops.</summary>
    public SpriteRenderer threeEntiry = null!;

    public TutorialStar? starGem;
    public TutorialStar? starKnife;

    protected override void Start()
    {
        knife.onUse += OnUseKnife;
        starGem?.AddToLevelList();
        starKnife?.AddToLevelList();
    }

    private void OnUseKnife()
    {
        starKnife?.Complete();
        starGem?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Crow);
        gem.Node.ShakeScale(GemShakeSeconds, GemShakeStrength, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        ravenTree.FadeTo(0f, PerchFadeSeconds);
        ravenFly.FadeTo(1f, TakeOffSeconds).OnComplete(() =>
        {
            var raven = ravenFly.Node;
            // Past the edge of the room raven and gem are gone: nothing of them may linger at the border.
            raven.MoveLocalTo(new Vector3(FlightEnd, raven.LocalPosition.Z), FlightSeconds).OnComplete(() => raven.SetActive(false));
            gem.Node.MoveLocalTo(new Vector3(FlightEnd, -0.01f), GemSeconds).SetDelay(GemDelay).OnComplete(() => gem.Node.SetActive(false));
            threeEntiry.Node.MoveLocalYTo(DropY, DropSeconds).OnComplete(() =>
            {
                AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
                threeEntiry.GetComponent<Collider2D>()!.Enabled = true;
            });
        });
    }
}
