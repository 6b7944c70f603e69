using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level046;

/// <summary>A picture button on the panel: each tap shows the next of the shared pictures.</summary>
public sealed class Level046Button : Component, IPointerClickHandler
{
    /// <summary>The index of the picture shown.</summary>
    public int state;

    /// <summary>The index of the right picture.</summary>
    public int validState;

    public Level046ButtonController controller = null!;

    /// <summary>Where the picture is shown.</summary>
    public SpriteRenderer pic = null!;

    public bool IsValid() => state == validState;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (controller.isComplete)
        {
            return;
        }

        state = state < controller.sprites.Count - 1 ? state + 1 : 0;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Tween.Complete(Node);
        Node.ShakeScale(0.2f, 0.2f, vibrato: 10, randomness: 90, fadeOut: true);
        pic.Sprite = controller.sprites[state];
        controller.CheckButtons();
    }
}
