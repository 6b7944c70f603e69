/*
 * A tap flies the loose crank to the wall crank's position while turning it to zero rotation, then
 * SetInWall cross-fades the two sprites. The wall crank's collider is enabled last, so it can't be
 * turned before it is fully shown.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level032;

/// <summary>The loose crank: tapped, it flies into the socket in the wall and becomes the crank there.</summary>
public sealed class Level032Cellar : Component, IPointerClickHandler
{
    private const float FlySeconds = 1f;
    private const float TurnDelay = 0.3f;
    /// <summary>
    /// TurnDelay plus this must equal FlySeconds (0.3 + 0.7 = 1), because the end of the turn, not
    /// of the move, triggers SetInWall.
    /// </summary>
    private const float TurnSeconds = 0.7f;
    private const float ShowSeconds = 0.3f;
    /// <summary>
    /// Longer than ShowSeconds, so the loose crank is still fading when the wall crank is fully
    /// opaque and the socket never looks empty.
    /// </summary>
    private const float HideSeconds = 0.4f;

    /// <summary>The crank set in the wall: transparent, its collider disabled, until this one arrives.</summary>
    public SpriteRenderer cellarInWall = null!;

    public TutorialStar? starCellar;

    public void OnPointerClick(PointerEventData eventData)
    {
        starCellar?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Node.MoveTo(cellarInWall.Node.Position, FlySeconds);
        Node.RotateTo(Vector3.Zero, TurnSeconds).SetDelay(TurnDelay).OnComplete(SetInWall);
    }

    protected override void Start() => starCellar?.AddToLevelList();

    private void SetInWall()
    {
        cellarInWall.FadeTo(1f, ShowSeconds).OnComplete(() =>
        {
            if (cellarInWall.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }
        });
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.FadeTo(0f, HideSeconds);
        }
    }
}
