namespace Lockwork.Engine;

/// <summary>A colour in 8-bit channels, for colours that are compared exactly (paints, codes of colour).</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
