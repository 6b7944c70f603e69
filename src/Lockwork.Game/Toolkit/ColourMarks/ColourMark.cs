using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A colour's emblem on a piece or on its clue: a small sprite just in front of its owner that
/// fades with it, and changes when the owner changes colour.
/// </summary>
public sealed class ColourMark : Component
{
    /// <summary>The emblem's sprite is this wide in its own pixels (100 = one unit).</summary>
    private const float SpriteSize = 0.4f;

    /// <summary>The emblem is shown a little short of full strength, so it sits in the art rather than on it.</summary>
    private const float Strength = 0.9f;

    /// <summary>What is shown; none shows nothing (an unpainted stone).</summary>
    public MarkSymbol? symbol;

    /// <summary>The sprite whose opacity the emblem shares.</summary>
    public SpriteRenderer? owner;

    private SpriteRenderer sprite = null!;

    /// <summary>
    /// Puts <paramref name="symbol"/> on <paramref name="piece"/>, <paramref name="size"/> world units
    /// wide at the piece's own scale, just in front of the piece's sprite.
    /// </summary>
    public static ColourMark Attach(Node piece, MarkSymbol? symbol, float size, Vector3 offset = default, int? order = null)
    {
        var owner = piece.GetComponent<SpriteRenderer>();
        var mark = new ColourMark { symbol = symbol, owner = owner };

        // Shown from the start, so a room built ahead already draws it.
        var node = piece.AddChild("ColourMark", new SpriteRenderer(SpriteOf(symbol), order ?? ((owner?.Order ?? 0) + 1)), mark);
        node.LocalPosition = offset with { Z = offset.Z - 0.001f };
        var pieceScale = MathF.Abs(piece.LossyScale.X);
        var scale = size / SpriteSize / (pieceScale < 1e-4f ? 1f : pieceScale);
        node.LocalScale = new Vector3(scale, scale, 1f);
        return mark;
    }

    /// <summary>Shows <paramref name="shown"/> from now on.</summary>
    public void Show(MarkSymbol? shown)
    {
        symbol = shown;
        Refresh();
    }

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        Refresh();
    }

    protected override void Update() => Refresh();

    private static string? SpriteOf(MarkSymbol? symbol) => symbol is { } shown ? MarkSymbols.SpriteOf(shown) : null;

    private void Refresh()
    {
        sprite.Sprite = SpriteOf(symbol);
        sprite.Color = Color.White.WithAlpha(Strength * (owner?.Color.A ?? 1f));
    }
}
