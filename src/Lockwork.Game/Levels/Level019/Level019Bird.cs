using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level019;

/// <summary>A bird on the branch: touched, it sings (its beak opens for a moment) and adds its colour to the tune.</summary>
public sealed class Level019Bird : Component, IPointerClickHandler
{
    private const float FadeOutSeconds = 0.6f;
    private const float FadeInSeconds = 0.4f;

    /// <summary>The symbol this bird adds to the tune.</summary>
    public string value = "";

    public Level019BirdController birdController = null!;

    public SpriteRenderer silentBird = null!;

    public SpriteRenderer singingBird = null!;

    public TutorialStar? star;

    private bool isScreem;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isScreem)
        {
            return;
        }

        star?.Complete();
        StartRoutine(Sing());
        AudioManager.Instance?.PlaySound(SoundNames.Bird);
        birdController.PutValue(value);
    }

    protected override void Start() => star?.AddToLevelList();

    private IEnumerator Sing()
    {
        isScreem = true;
        silentBird.FadeTo(0f, FadeOutSeconds);
        singingBird.FadeTo(1f, FadeInSeconds);
        yield return Wait.Seconds(FadeOutSeconds);
        singingBird.FadeTo(0f, FadeOutSeconds);
        silentBird.FadeTo(1f, FadeInSeconds);
        yield return Wait.Seconds(FadeOutSeconds);
        isScreem = false;
    }
}
