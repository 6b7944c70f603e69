using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level079;

/// <summary>
/// Day and night: swaps the scenery, darkens or clears the sky, dims the sun and slides the
/// shutter aside by night or back by day.
/// </summary>
public sealed class Level079TimeController : Component
{
    private const float ShowSeconds = 0.4f;
    private const float HideSeconds = 0.5f;
    private const float NightDoorX = -3.5f;

    private static readonly Color NightSun = new(0.3f, 0.3f, 0.6f, 1f);

    public SpriteRenderer[] nightParts = [];
    public SpriteRenderer[] dayParts = [];

    /// <summary>The night sky, transparent by day.</summary>
    public SpriteRenderer nightBg = null!;

    public SpriteRenderer sun = null!;

    /// <summary>The sliding shutter: at local x 0 by day, aside by night.</summary>
    public Node door = null!;

    public Level079SlideButton leftBtn = null!;
    public Level079SlideButton rightBtn = null!;

    public bool isDay;

    public void ChangeDayNigth()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        FinishRunningTweens();
        var toNight = isDay;
        var (shown, hidden) = toNight ? (nightParts, dayParts) : (dayParts, nightParts);
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i].FadeTo(1f, ShowSeconds);
            hidden[i].FadeTo(0f, HideSeconds);
        }

        nightBg.FadeTo(toNight ? 1f : 0f, ShowSeconds).OnComplete(() => isDay = !toNight);
        sun.ColorTo(toNight ? NightSun : Color.White, ShowSeconds);
        door.MoveLocalXTo(toNight ? NightDoorX : 0f, ShowSeconds);
    }

    /// <summary>Freezes both see-saws: the room is solved.</summary>
    public void Complete()
    {
        leftBtn.isComplete = true;
        rightBtn.isComplete = true;
    }

    protected override void Start() => isDay = true;

    private void FinishRunningTweens()
    {
        foreach (var part in nightParts.Concat(dayParts))
        {
            Tween.Complete(part);
        }

        Tween.Complete(nightBg);
        Tween.Complete(sun);
        Tween.Complete(door);
    }
}
