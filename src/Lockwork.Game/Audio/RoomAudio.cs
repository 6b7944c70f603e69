using Lockwork.Engine.Audio;

namespace Lockwork.Game.Audio;

/// <summary>Sources that rooms own (a button's tone, a drum's note) obey the sound switch too.</summary>
public static class RoomAudio
{
    /// <summary>Plays the source's clip unless sound is switched off; a muted tone is not started at all.</summary>
    public static void PlayIfSoundOn(this AudioSource source)
    {
        if (AudioManager.Instance?.SoundsEnbled() != false)
        {
            source.Play();
        }
    }
}
