using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level102;

/// <summary>The shake that breaks the cracked bottle; armed once the water has cracked it.</summary>
public sealed class Level102ShakePhone : ShakePhoneBehaviours
{
    public Level102Bottle bottleController = null!;

    public Level102Key keyController = null!;

    protected override void Start()
    {
        onShakeComplete += Break;
        Deactivate();
    }

    private void Break()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Coin);
        keyController.ChangeState(false);
        bottleController.BreakBottle();
    }
}
