/*
 * Numbers the animals in column order, because Location151 casts its column index to this type.
 */
namespace Lockwork.Game.Levels.Level151;

public enum Level151Animal
{
    Cat = 0,
    Eagle = 1,
    Snake = 2,
}
