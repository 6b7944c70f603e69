using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level030;

/// <summary>
/// The heap of mice inside the glass tank: it grows with every mouse that runs in, and the tenth
/// opens the door. The tank's mouth, the node above this one, is where the mice run to.
/// </summary>
public sealed class Level030Tank : Component
{
    public const int MiceToOpen = 10;

    private const float Stretch = 0.14f;

    /// <summary>The running mouse.</summary>
    public string spriteOnMove = "";

    public Node door = null!;

    public LocationController controller = null!;

    private int mouseCount;
    private float emptyHeight;
    private Tween? stretch;

    public int MouseCount => mouseCount;

    /// <summary>Counts one more mouse in; the tenth opens the door.</summary>
    public void AddMouse()
    {
        mouseCount++;
        // Aimed at the height for the count, so mice arriving close together each add their share.
        stretch?.Kill();
        stretch = Node.ScaleYTo(emptyHeight + (mouseCount * Stretch), 0.3f).SetEase(Ease.InOutElastic);
        if (mouseCount == MiceToOpen)
        {
            door.Wiggle(0.3f, 0.2f);
            AudioManager.Instance?.PlaySound(SoundNames.Unlock);
            controller.CompleteLevel(true);
        }
    }

    protected override void Awake() => emptyHeight = Node.LocalScale.Y;
}
