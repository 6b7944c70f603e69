/*
 * Edits the value of the slot chosen on the frame dial: a tap steps the number and stores it in
 * the controller's array, and the controller calls SetValue to reload it when the slot changes.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level090;

/// <summary>The five-sided weight: each tap turns it a fifth and sets the selected slot's value, 0 to 4.</summary>
public sealed class Level090Weight : TapBehaviour
{
    public Level090Controller? frameController;
    public SpriteRenderer? numberOfWeight;
    public int currentValue;
    public int maxValue = 4;
    public int angle;

    /// <summary>Shows the selected slot's stored value.</summary>
    public void SetValue()
    {
        if (frameController is null)
        {
            return;
        }

        currentValue = frameController.value[frameController.currentHorisontalStep];
        ShowValue();
    }

    protected override void Start()
    {
        currentValue = 2;
        // With maxValue 4 this is 360 - 72 = 288 degrees, which ends where a turn of -72 would.
        angle = 360 - (360 / (maxValue + 1));
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        // The check waits for the turn to finish, by which time the new value, stored below, is in
        // the array.
        Level090Controller.Turn(Node, angle, () => frameController?.CheckValues());
        currentValue = (currentValue + 1) % (maxValue + 1);
        ShowValue();
        if (frameController is not null)
        {
            frameController.value[frameController.currentHorisontalStep] = currentValue;
        }
    }

    private void ShowValue()
    {
        if (numberOfWeight is not null && frameController is not null)
        {
            numberOfWeight.Sprite = frameController.numbers[currentValue];
        }
    }
}
