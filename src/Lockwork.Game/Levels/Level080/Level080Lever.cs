using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level080;

/// <summary>
/// The switch beside the bag: down, the lower pocket can be opened; up, the upper one. Once both
/// are open it stays put and the two key halves they held can be joined into the whole key.
/// </summary>
public sealed class Level080Lever : Component, IPointerClickHandler
{
    private const float UpY = 0.25f;
    private const float MoveSeconds = 0.2f;

    /// <summary>The handle.</summary>
    public Node lever = null!;

    public Level080DownPocket downPocket = null!;
    public Level080TopPocket topPocket = null!;

    /// <summary>The whole key the halves make.</summary>
    public Entity fullKey = null!;

    public Entity keyPart1 = null!;
    public Entity keyPart2 = null!;

    public TutorialStar? star;
    public TutorialStar? starKey;

    public bool isDown;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        isDown = !isDown;
        lever.MoveLocalYTo(isDown ? 0f : UpY, MoveSeconds).SetEase(Ease.InOutElastic);
    }

    /// <summary>Called by each pocket as it opens: with both open the halves become combinable and the switch freezes.</summary>
    public void CheckPockets()
    {
        if (!downPocket.IsOpened || !topPocket.IsOpened)
        {
            return;
        }

        star?.Complete();
        keyPart1.obj = keyPart2.Node;
        keyPart2.obj = keyPart1.Node;
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        keyPart1.onCombine += OnKeyMade;
        keyPart2.onCombine += OnKeyMade;
        isDown = true;
    }

    private void OnKeyMade()
    {
        fullKey.startPosition = fullKey.Node.Position;
        starKey?.AddToLevelList();
        downPocket.star?.Complete();
        topPocket.star?.Complete();
    }
}
