/*
 * Crossfades from the off sprite to the on sprite at the first call and ignores later ones, since
 * IsActive is raised there and nothing lowers it again.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level088;

/// <summary>A wall lamp, lit once for each pattern entered.</summary>
public sealed class Level088Lamp : Component
{
    public SpriteRenderer? onLamp;
    public SpriteRenderer? offLamp;

    public bool IsActive { get; private set; }

    public void AciveLamp()
    {
        if (IsActive)
        {
            return;
        }

        IsActive = true;
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        offLamp?.FadeTo(0f, 0.3f);
        onLamp?.FadeTo(1f, 0.2f);
    }
}
