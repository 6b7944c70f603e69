using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Levels.Level013;

/// <summary>A ring of four tiles; a click turns it a quarter turn counter-clockwise.</summary>
public sealed class Level013Circle : Component, IPointerClickHandler
{
    private const float ClickTurnSeconds = 0.5f;

    public Level013CircleController circleController = null!;

    /// <summary>The ring's artwork, drawn in front while the ring turns.</summary>
    public Node circle = null!;

    /// <summary>Quarter turns made, 0 to 3.</summary>
    public int state;

    public void OnPointerClick(PointerEventData eventData) => circleController.Turn(this, ClickTurnSeconds);

    /// <summary>Advances <see cref="state"/> by a quarter turn and answers the ring's angle for it.</summary>
    public float AdvanceState()
    {
        state = (state + 1) % 4;
        return state * 90f;
    }
}
