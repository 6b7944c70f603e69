using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level074;

/// <summary>
/// The order of the symbol buttons. A wrong press sends the rabbit popping out of its hat, and the
/// buttons wait until it is back; the right order drops the key out of its slot.
/// </summary>
public sealed class Level074ButtonController : Value
{
    /// <summary>The trigger of the rabbit's pop-up; its clip calls <see cref="Activate"/> as it ends.</summary>
    public const string ShowTrigger = "Show";

    private const float KeyShowSeconds = 0.2f;

    public List<Level074Button> buttons = [];

    /// <summary>The key, transparent with its collider off until the order is right; it carries an item.</summary>
    public SpriteRenderer key = null!;

    public Animator bunnyAnim = null!;

    public TutorialStar? starKey;

    public bool IsActive { get; private set; }

    /// <summary>The buttons take presses again (the rabbit is back in its hat).</summary>
    public void Activate() => IsActive = true;

    protected override void Start()
    {
        notCorrectValue += OnWrong;
        onComplete += OnRight;
        IsActive = true;
    }

    private void OnWrong()
    {
        IsActive = false;
        bunnyAnim.SetTrigger(ShowTrigger);
        buttons.ForEach(button => button.ChangeColor(Color.White));
    }

    private void OnRight()
    {
        IsActive = false;
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        foreach (var button in buttons)
        {
            button.star?.Complete();
            if (button.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            button.ChangeColor(Color.White);
        }

        var keyNode = key.Node;
        key.FadeTo(1f, KeyShowSeconds).OnComplete(() =>
        {
            keyNode.MoveLocalYTo(-1.2f, 0.2f).OnComplete(() =>
                keyNode.MoveLocalYTo(-1.39f, 0.2f).OnComplete(() =>
                {
                    if (keyNode.GetComponent<Entity>() is { } item)
                    {
                        item.startPosition = keyNode.Position;
                    }
                }));
            keyNode.ScaleTo(1.2f, 0.2f).OnComplete(() =>
                keyNode.ScaleTo(0.8f, 0.3f).OnComplete(() =>
                {
                    if (keyNode.GetComponent<Collider2D>() is { } collider)
                    {
                        collider.Enabled = true;
                    }

                    starKey?.AddToLevelList();
                }));
        });
    }
}
