/*
 * Plays the room's ending as tentacles report home through CheckTentacles. The count picks the
 * moment: the first arrival fades the body in, the last starts ShowEyes, which leads into
 * SwimOctopus and finally opens the door. The tentacle list must be complete before the first
 * arrival, since its length decides which one is last.
 */
using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Bonus.PromoLevel05;

/// <summary>
/// The octopus in front of the door: the first tentacle home brings its body in, the last opens its
/// eyes, and then it swims up and away from the door.
/// </summary>
public sealed class PromoLevel05Octopus : Component
{
    private const float BodySeconds = 1f;
    private const float EyesDelay = 0.2f;
    private const float EyesSeconds = 1f;
    private const float Stretch = 1.1f;
    private const float TentacleStretchSeconds = 0.1f;
    private const float BodyStretchSeconds = 0.3f;
    private const float SwimDelay = 0.5f;
    private const float SwimSeconds = 1f;
    private const float SwimToY = 6f;

    public List<PromoLevel05Tentacle> tentacles = [];
    public List<SpriteRenderer> eyes = [];
    public SpriteRenderer door = null!;

    public int tentaclesCount;

    private SpriteRenderer? body;

    /// <summary>Counts a tentacle that has arrived.</summary>
    public void CheckTentacles()
    {
        if (tentaclesCount == 0)
        {
            // The count is still the number of earlier arrivals here; with eight tentacles the
            // last call sees 7.
            body?.FadeTo(1f, BodySeconds);
        }
        else if (tentaclesCount == tentacles.Count - 1)
        {
            StartRoutine(ShowEyes());
        }

        tentaclesCount++;
    }

    public IEnumerator ShowEyes()
    {
        yield return Wait.Seconds(EyesDelay);
        AudioManager.Instance?.PlaySound(SoundNames.Bird);
        foreach (var eye in eyes)
        {
            eye.FadeTo(1f, EyesSeconds);
        }

        // Waits out the eye fade, so the swim starts 1.2 seconds after the last arrival.
        yield return Wait.Seconds(EyesSeconds);
        SwimOctopus();
    }

    public void SwimOctopus()
    {
        foreach (var tentacle in tentacles)
        {
            tentacle.Node.ScaleTo(Stretch, TentacleStretchSeconds);
        }

        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
        // Chained so that each step waits for the one before: 0.3 s stretch, 0.5 s pause, 1 s
        // swim, then the door.
        Node.ScaleTo(Stretch, BodyStretchSeconds).OnComplete(() =>
            Node.MoveLocalYTo(SwimToY, SwimSeconds).SetDelay(SwimDelay).OnComplete(() => PromoDoor.Open(door, 0f)));
    }

    protected override void Start() => body = GetComponent<SpriteRenderer>();
}
