/*
 * Makes the bee glow on a tap and counts how long the jar is held near it meanwhile.
 * OnPointerClick opens a glow and schedules EndGlow to close it; between the two, Update runs down
 * fillingTime and calls FillJar once it is used up. FillJar then hands over to the jar, whose
 * MoveToStartPos enables its inventory item on arrival.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level093;

/// <summary>
/// A bee that glows for three seconds when tapped. Held next to the glowing bee for two seconds in
/// all (over as many glows as it takes), the jar fills with its magic.
/// </summary>
public sealed class Level093Bee : Component, IPointerClickHandler
{
    private const float GlowSeconds = 3f;
    private const float FadeSeconds = 0.3f;
    private const float FillingReach = 1f;

    public ParticleEmitter? particles;

    public Level093Jar jar = null!;

    public TutorialStar? starBee;

    private SpriteRenderer? sprite;
    private bool isActive;
    private bool isComplete;
    /// <summary>
    /// Seconds of nearness still owed; EndGlow does not reset it, so 1.2 s in one glow leaves 0.8 s
    /// for the next.
    /// </summary>
    private float fillingTime = 2f;

    public void OnPointerClick(PointerEventData eventData)
    {
        // Ignoring taps during a glow keeps a single EndGlow pending; a second one could cut a
        // later glow short.
        if (isActive)
        {
            return;
        }

        isActive = true;
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        sprite?.FadeTo(1f, FadeSeconds);
        particles?.Play();
        Invoke(EndGlow, GlowSeconds);
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        starBee?.AddToLevelList();
    }

    protected override void Update()
    {
        if (!isActive || isComplete)
        {
            return;
        }

        if (fillingTime <= 0f)
        {
            FillJar();
        }
        else if (Vector2.Distance(Planar(Node.Position), Planar(jar.Node.Position)) < FillingReach)
        {
            fillingTime -= World.DeltaTime;
        }
    }

    private void EndGlow()
    {
        isActive = false;
        sprite?.FadeTo(0f, FadeSeconds);
        particles?.Stop();
    }

    private void FillJar()
    {
        starBee?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        isComplete = true;
        jar.isComplete = true;
        jar.MoveToStartPos();
    }

    /// <summary>
    /// Drops Z, so depth does not count towards the reach.
    /// </summary>
    private static Vector2 Planar(Vector3 position) => new(position.X, position.Y);
}
