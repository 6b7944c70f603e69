using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lockwork.Engine.Rendering;

namespace Lockwork.Bench;

/// <summary>
/// Fitting a caption to its box, paid once each time a text, its size or its box changes: a text
/// that fits at once, one shrunk to the 16 px floor, and a paragraph wrapped and shrunk.
/// </summary>
public class TextFitBenchmarks
{
    private static readonly Vector2 Caption = new(158f, 64f);
    private static readonly Vector2 Notice = new(292f, 180f);

    [Benchmark(Baseline = true)]
    public TextFit FitsAtOnce() => TextLayout.Fit("Играть", 24f, true, Caption, wrap: false, 16f);

    [Benchmark]
    public TextFit ShrunkToTheFloor() => TextLayout.Fit("+23 монеты за видео за видео", 24f, true, Caption, wrap: false, 16f);

    [Benchmark]
    public TextFit ParagraphShrunk() => TextLayout.Fit(
        "<b>Wichtige Information!</b>\n\nDurch Klicken auf die Schaltfläche \"Akzeptieren\" stimme ich der Datenschutzrichtlinie und den Nutzungsbedingungen zu.",
        22f,
        false,
        Notice,
        wrap: true,
        16f);
}
