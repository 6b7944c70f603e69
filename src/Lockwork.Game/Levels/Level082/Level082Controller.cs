using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level082;

/// <summary>Judges the rows: solved when every row, top first, holds the button its code digit names.</summary>
public sealed class Level082Controller : Component
{
    public Level082Line[] lines = [];

    public LocationController controller = null!;

    /// <summary>One digit a row: the <see cref="Level082TypeOfButton"/> value to press there.</summary>
    public string validValue = "";

    public bool IsComplete { get; private set; }

    public void CheckLines()
    {
        for (var i = 0; i < validValue.Length && i < lines.Length; i++)
        {
            if (lines[i].GetButton() is not { } pressed || (int)pressed.typeOfButton != validValue[i] - '0')
            {
                return;
            }

            if (i == validValue.Length - 1)
            {
                Complete();
            }
        }
    }

    private void Complete()
    {
        IsComplete = true;
        foreach (var line in lines)
        {
            foreach (var button in line.buttons)
            {
                button.Finish();
            }
        }

        controller.CompleteLevel(true);
    }
}
