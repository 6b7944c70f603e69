using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level094;

/// <summary>The button behind the shield: pressed, it drops the hatch in front of the key; the key opens the door.</summary>
public sealed class Level094Button : Component, IPointerClickHandler
{
    private const float OpenHatchY = -0.55f;
    private const float HideSeconds = 0.8f;

    /// <summary>The hatch in front of the key.</summary>
    public Node hiddenSmallDoor = null!;

    public Node door = null!;

    /// <summary>The key's collider, off while the hatch is shut.</summary>
    public Collider2D key = null!;

    public LocationController controller = null!;

    /// <summary>Faded out once the door is open.</summary>
    public List<SpriteRenderer> hiddenElements = [];

    public TutorialStar? starKey;
    public TutorialStar? starBtn;

    private SpriteRenderer? sprite;
    private Collider2D? buttonCollider;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        sprite?.FadeTo(0f, 0.2f).SetDelay(0.1f).OnStart(OpenHatch);
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        buttonCollider = GetComponent<Collider2D>();
        if (key.GetComponent<Entity>() is { } keyEntity)
        {
            keyEntity.onUse += Unlock;
        }

        starKey?.AddToLevelList();
    }

    private void OpenHatch()
    {
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
        if (buttonCollider is not null)
        {
            buttonCollider.Enabled = false;
        }

        hiddenSmallDoor.MoveLocalYTo(OpenHatchY, 0.5f).OnComplete(() => key.Enabled = true);
    }

    private void Unlock()
    {
        starKey?.Complete();
        starBtn?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.2f, 0.2f).OnComplete(() =>
        {
            foreach (var element in hiddenElements)
            {
                element.FadeTo(0f, HideSeconds);
            }

            controller.CompleteLevel(true);
        });
    }
}
