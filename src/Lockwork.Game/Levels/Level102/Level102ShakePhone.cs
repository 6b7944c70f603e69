using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
namespace Lockwork.Game.Levels.Level102;

/// <summary>The shake that breaks the cracked bottle; armed once the water has cracked it.</summary>
public sealed class Level102ShakePhone : ShakeToReveal
{
    public Level102Bottle bottleController = null!;

    public Level102Key keyController = null!;

    protected override bool ArmedAtStart => false;

    /// <summary>The bottle breaks and lets the key go.</summary>
    protected override void Reveal()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Coin);
        keyController.ChangeState(false);
        bottleController.BreakBottle();
    }
}
