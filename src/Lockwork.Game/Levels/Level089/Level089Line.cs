using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level089;

/// <summary>
/// A line of letter slots. Swiped up or down, its letters turn along it; swiped left or right, they
/// turn along a ring of its first three slots and the other line's second slot. The room is solved
/// when both lines spell their words.
/// </summary>
public sealed class Level089Line : Slide
{
    private const int RingLength = 3;

    public Level089Cell[] cells = [];

    /// <summary>One character per cell.</summary>
    public string validValue = "";

    public LocationController? controller;
    public SpriteRenderer? door;
    public TutorialStar? star;
    public Level089Line? enemyLine;

    public bool IsValidLine() =>
        cells.Length == validValue.Length && cells.Select((cell, i) => cell.Value == validValue[i].ToString()).All(valid => valid);

    public void CheckLines()
    {
        if (enemyLine is null || !IsValidLine() || !enemyLine.IsValidLine())
        {
            return;
        }

        foreach (var line in new[] { this, enemyLine })
        {
            line.star?.Complete();
            foreach (var fadeable in line.cells.SelectMany(cell => cell.Letter?.SelfAndDescendants() ?? []).SelectMany(node => node.Components.OfType<IFadeable>()))
            {
                fadeable.FadeTo(0f, 0.8f);
            }

            if (line.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        door?.FadeTo(0f, 0.9f);
        controller?.CompleteLevel(true);
    }

    protected override void Start()
    {
        onTopSlide += () => Turn(cells, forward: false);
        onDownSlide += () => Turn(cells, forward: true);
        onRightSlide += () => Turn(Ring(), forward: true);
        onLeftSlide += () => Turn(Ring(), forward: false);
        star?.AddToLevelList();
    }

    /// <summary>This line's first three cells and the other line's second, left to right.</summary>
    private Level089Cell[] Ring() => enemyLine is null ? [] : [.. cells.Take(RingLength), enemyLine.cells[1]];

    /// <summary>Every letter moves one cell on: towards the end when <paramref name="forward"/>, the last wrapping to the first.</summary>
    private void Turn(Level089Cell[] ring, bool forward)
    {
        if (ring.Length == 0)
        {
            return;
        }

        var letters = ring.Select(cell => cell.Letter).ToArray();
        for (var i = 0; i < ring.Length; i++)
        {
            var target = forward ? (i + 1) % ring.Length : (i + ring.Length - 1) % ring.Length;
            if (letters[i] is { } letter)
            {
                letter.SetParent(ring[target].Node, keepWorld: false);
                letter.LocalPosition = Vector3.Zero;
            }
        }

        CheckLines();
    }
}
