/*
 * Judges the switches against one pattern per press and opens the box after the third match. OnTap
 * pushes the button down, and at the bottom Check compares, turns the switches off and, on a
 * match, lights a lamp and advances step. While patterns remain the button rises for another try;
 * after the last it stays down and OpenBox runs. A wrong pattern costs the switch settings but not
 * the progress in step.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level088;

/// <summary>
/// The red button on the box: each press judges the switches against the next pattern. Three
/// patterns light three lamps and open the box's doors on the button inside.
/// </summary>
public sealed class Level088RedButton : TapBehaviour
{
    private const int Patterns = 3;
    private const float RestY = 1.5f;
    private const float PressedY = 1.45f;

    public Level088ButtonInFrontOfBox[] buttons = [];
    public Level088Lamp[] lamps = [];

    /// <summary>One digit per switch: 1 on, 0 off.</summary>
    public string[] validValues = [];

    public Collider2D? buttonInBox;
    public Node? leftDoor;
    public Node? rightDoor;
    public TutorialStar? starRedButton;

    /// <summary>Patterns solved.</summary>
    public int step;

    protected override void Start() => starRedButton?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        if (step >= Patterns)
        {
            return;
        }

        Tween.Complete(Node);
        Node.ScaleXTo(1.5f, 0.03f).SetDelay(0.07f);
        Node.MoveLocalYTo(PressedY, 0.1f).OnComplete(() =>
        {
            Node.ScaleXTo(1f, 0.05f);
            Check();
            if (step < Patterns)
            {
                Node.MoveLocalYTo(RestY, 0.1f);
            }
            else
            {
                OpenBox();
            }
        });
    }

    private void Check()
    {
        // step counts from 0 to 2 over the three patterns, so validValues and lamps need three
        // entries each, and a pattern needs a digit for every switch.
        var pattern = validValues[step];
        // Subtracting '0' turns a digit character into 0 or 1: against a pattern 101, switches at
        // 1, 0, 1 match and 1, 1, 1 fail at the second.
        var matches = buttons.Select((button, i) => button.IsActive == pattern[i] - '0').All(match => match);
        AudioManager.Instance?.PlaySound(matches ? SoundNames.Spell : SoundNames.Error);
        // The reset has to follow the comparison, because it clears the IsActive values just
        // compared.
        foreach (var button in buttons)
        {
            button.ActiveButton(false);
        }

        if (matches)
        {
            lamps[step].AciveLamp();
            step++;
        }
    }

    private void OpenBox()
    {
        starRedButton?.Complete();
        foreach (var collider in buttons.Select(button => button.GetComponent<Collider2D>()).Append(GetComponent<Collider2D>()))
        {
            if (collider is not null)
            {
                collider.Enabled = false;
            }
        }

        // The right door's slide starts from this tween and the inner button is enabled when that
        // slide ends, so both doors must be set for the button to become pressable.
        leftDoor?.MoveLocalXTo(-0.85f, 0.7f).SetEase(Ease.InExpo).SetDelay(0.4f).OnStart(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Leaves);
            rightDoor?.MoveLocalXTo(0.7f, 0.7f).SetEase(Ease.InExpo).OnComplete(() =>
            {
                if (buttonInBox is not null)
                {
                    buttonInBox.Enabled = true;
                }
            });
        });
    }
}
