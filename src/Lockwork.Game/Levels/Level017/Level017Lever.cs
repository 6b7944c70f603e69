using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Levels.Level017;

/// <summary>An iron lever pivoted at its middle, one end at the shared centre; a click flips it end for end.</summary>
public sealed class Level017Lever : Component, IPointerClickHandler
{
    public Level017LeversController leversController = null!;

    /// <summary>The gem this lever must end up holding (its hub shows the colour).</summary>
    public Node validGem = null!;

    /// <summary>The gem it holds now.</summary>
    public Node? currentGem;

    public void OnPointerClick(PointerEventData eventData) => leversController.Rotate(this);
}
