namespace Lockwork.Game.Toolkit;

/// <summary>
/// The small emblem that goes with a colour wherever a room asks the player to tell colours apart,
/// so a colour can also be read by its shape. The same colour word keeps the same emblem in every room.
/// </summary>
public enum MarkSymbol
{
    Heart,
    Leaf,
    Drop,
    Sun,
    Moon,
    Star,
    Flower,
    Clover,
    Bell,
}

public static class MarkSymbols
{
    /// <summary>The emblem of a colour word as the rooms name their colours ("red", "LAZURE", "Greeny").</summary>
    public static MarkSymbol Of(string colour) => colour.ToLowerInvariant() switch
    {
        "red" => MarkSymbol.Heart,
        "green" => MarkSymbol.Leaf,
        "blue" => MarkSymbol.Drop,
        "yellow" => MarkSymbol.Sun,
        "purple" or "violet" => MarkSymbol.Moon,
        "orange" => MarkSymbol.Star,
        "pink" => MarkSymbol.Bell,
        "greeny" => MarkSymbol.Clover,
        "lazure" => MarkSymbol.Flower,
        _ => throw new ArgumentException($"No emblem for the colour '{colour}'.", nameof(colour)),
    };

    public static string SpriteOf(MarkSymbol symbol) => $"Common/mark_{symbol.ToString().ToLowerInvariant()}";
}
