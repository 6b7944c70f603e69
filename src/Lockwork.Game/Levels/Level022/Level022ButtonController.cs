using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level022;

/// <summary>The order of the stone buttons: a wrong one puts every light out, the whole order opens the door.</summary>
public sealed class Level022ButtonController : Value
{
    public List<Level022Button> buttons = [];

    public LocationController controller = null!;

    /// <summary>Wiggles when the code is complete.</summary>
    public Node door = null!;

    protected override void Start()
    {
        notCorrectValue += ReleaseAll;
        onComplete += Unlock;
    }

    private void ReleaseAll()
    {
        foreach (var button in buttons)
        {
            button.Release();
        }
    }

    private void Unlock()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.1f, 0.1f).OnComplete(() => controller.CompleteLevel(true));
    }
}
