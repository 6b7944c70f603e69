using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level055;

/// <summary>
/// The music box plays the door's tune: each note lights its button as it sounds, so the order
/// can be seen as well as heard. It plays once as the room opens and again on every tap.
/// </summary>
public sealed class Level055MusicBox : TapBehaviour
{
    private const float FirstPlayDelay = 1.2f;
    private const float NoteSeconds = 0.7f;

    public Level055ButtonController buttons = null!;

    public TutorialStar? star;

    public bool IsPlaying { get; private set; }

    public void PlayTune()
    {
        if (!IsPlaying && buttons.Enabled)
        {
            StartRoutine(Tune());
        }
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        Invoke(PlayTune, FirstPlayDelay);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (IsPlaying)
        {
            return;
        }

        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        PlayTune();
    }

    private IEnumerator Tune()
    {
        IsPlaying = true;
        foreach (var symbol in buttons.validValue)
        {
            buttons.buttons.Find(button => button.value == symbol.ToString())?.Show();
            yield return Wait.Seconds(NoteSeconds);
        }

        IsPlaying = false;
    }
}
