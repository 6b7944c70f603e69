/*
 * Holds the engine's floating-point colour and the two interfaces for things that fade or are
 * tinted. Operations return new values, as the struct is immutable, and the components are not
 * clamped when stored. Setting opacity on a tinted object goes through its colour, so the two
 * cannot disagree.
 */
using System.Globalization;

namespace Lockwork.Engine;

/// <summary>A straight (not premultiplied) RGBA colour with components from 0 to 1; alpha is opacity.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A t outside 0 to 1 extrapolates, so components may leave the 0 to 1 range.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length == 3)
        {
            // Doubles each digit: "F80" becomes "FF8800".
            s = string.Concat(s.Select(c => $"{c}{c}"));
        }

        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            throw new FormatException($"Not a colour: '{hex}'.");
        }

        if (s.Length == 6)
        {
            // Without alpha digits the colour is opaque: FF8800 becomes FF8800FF, which unpacks
            // below to about (1, 0.533, 0, 1).
            v = (v << 8) | 0xFF;
        }

        return new((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}

/// <summary>Anything with an opacity that fades: sprites, UI images, texts, canvas groups.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>Anything with a tint colour; its alpha is its opacity.</summary>
public interface IColorable : IFadeable
{
    Color Color { get; set; }

    /// <summary>
    /// Reached only through an IFadeable reference unless the implementer declares its own; writing
    /// runs the implementer's Color setter.
    /// </summary>
    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
