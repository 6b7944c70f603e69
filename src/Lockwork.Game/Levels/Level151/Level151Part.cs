/*
 * Names the places in a column; Location151 builds node and sprite names from them.
 */
namespace Lockwork.Game.Levels.Level151;

public enum Level151Part
{
    Tail = 0,
    Body = 1,
    Neck = 2,
}
