/*
 * Stores the character that Level089Cell.Value reads when a line's spelling is checked.
 */
using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level089;

/// <summary>A letter tile.</summary>
public sealed class Level089Letter : Component
{
    public string value = "";
}
