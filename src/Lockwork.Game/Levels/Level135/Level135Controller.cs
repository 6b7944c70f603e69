using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level135;

/// <summary>
/// Judges the stone buttons four presses at a time: any wrong one among the pressed resets them
/// all; four right ones clear the decorations and bring out the key.
/// </summary>
public sealed class Level135Controller : Component
{
    private const int ButtonCount = 16;
    private const int PressesPerTry = 4;

    /// <summary>Its children 0 to 15 carry the buttons.</summary>
    public Node buttonsWrapper = null!;

    /// <summary>The decorations that vanish when the key shows.</summary>
    public List<SpriteRenderer> elements = [];

    public LocationController controller = null!;

    /// <summary>The key: its sprite transparent and its collider off until it is shown.</summary>
    public Entity keyEntity = null!;

    public List<Level135Button> buttons = [];

    /// <summary>Presses counted since the last reset.</summary>
    public int activeElementsCount;

    public void AddElement()
    {
        activeElementsCount += 1;
        if (activeElementsCount < PressesPerTry)
        {
            return;
        }

        if (buttons.Exists(button => button.IsActive && !button.validButton))
        {
            AudioManager.Instance?.PlaySound(SoundNames.Error);
            ResetButtons();
            return;
        }

        ShowKey();
    }

    public void ShowKey()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        buttons.ForEach(button => button.GetComponent<Collider2D>()!.Enabled = false);
        ResetButtons();
        foreach (var element in elements)
        {
            element.Node.ScaleTo(1.3f, 0.5f);
            element.FadeTo(0f, 0.45f);
        }

        keyEntity.Node.ScaleTo(1f, 0.3f).SetDelay(0.2f);
        keyEntity.GetComponent<SpriteRenderer>()!.FadeTo(1f, 0.5f).OnComplete(() => keyEntity.GetComponent<Collider2D>()!.Enabled = true);
    }

    protected override void Start()
    {
        for (var i = 0; i < ButtonCount; i++)
        {
            buttons.Add(buttonsWrapper.Children[i].GetComponent<Level135Button>()!);
        }

        keyEntity.onUse += Unlock;
    }

    private void ResetButtons()
    {
        activeElementsCount = 0;
        foreach (var button in buttons.Where(button => button.IsActive))
        {
            button.ResetButton();
        }
    }

    private void Unlock()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        controller.CompleteLevel(true);
    }
}
