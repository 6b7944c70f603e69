/*
 * Checks effects whose result depends on pixels or on time. The light mask and blur tests compose
 * a full frame through SkiaCompositor and sample pixels around computed edges, where design (240,
 * 400) is the centre. The particle tests advance the host's clock and count or compare draw
 * commands instead.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using SkiaSharp;

namespace Lockwork.Engine.Tests.Rendering;

public sealed class EffectTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void Light_mask_darkens_all_but_soft_discs_at_the_lights()
    {
        render.World.FindObjectOfType<Camera>()!.Background = Color.White;
        var mask = new LightMask { Darkness = Color.Black.WithAlpha(0.8f), Softness = 0.5f };
        render.World.Add(new Node("Dark", mask));
        mask.SetLights([(new Vector3(0, 0, 0), 1f)]);

        using var frame = Compose();

        Assert.Equal(255, frame.GetPixel(240, 400).Red);
        // 75 pixels is 0.75 units, inside the light's radius of 1 but in its soft rim, so the
        // white is partly darkened.
        Assert.InRange(frame.GetPixel(240 + 75, 400).Red, 60, 200);
        // Far from the light, darkness of 0.8 leaves 255 × 0.2 = 51.
        Assert.InRange(frame.GetPixel(20, 20).Red, 45, 56);
    }

    [Fact]
    public void Blur_softens_what_was_drawn_before_it_and_not_what_comes_after()
    {
        render.World.FindObjectOfType<Camera>()!.Background = Color.Black;
        var canvas = render.World.Add(new Node("Canvas", new Canvas()));
        canvas.AddChild(new Node("LeftHalf", new RectTransform(240, 800), new UIImage()) { LocalPosition = new Vector3(-120, 0, 0) });
        canvas.AddChild(new Node("Blur", new ScreenBlur { Strength = 8f }));
        canvas.AddChild(new Node("Stripe", new RectTransform(40, 100), new UIImage()) { LocalPosition = new Vector3(120, 300, 0) });

        using var frame = Compose();

        // The white half ends at x 240. Two pixels to either side the blur must have mixed the
        // colours, with the white side still the brighter.
        Assert.InRange(frame.GetPixel(238, 400).Red, 129, 254);
        Assert.InRange(frame.GetPixel(242, 400).Red, 1, 126);
        Assert.Equal(255, frame.GetPixel(100, 400).Red);
        // The stripe is added after the blur and spans x 340..380, so its edge must stay hard:
        // full white at 341, black at 339.
        Assert.Equal(255, frame.GetPixel(341, 60).Red);
        Assert.Equal(0, frame.GetPixel(339, 60).Red);
    }

    [Fact]
    public void Particles_emit_at_their_rate_move_fall_and_die_repeatably()
    {
        var emitter = new ParticleEmitter { Rate = 30, Lifetime = 0.5f, Speed = 2f, Gravity = new Vector2(0, -9.81f), Seed = 7 };
        render.World.Add(new Node("Sparks", emitter) { LocalPosition = new Vector3(0, 1, 0) });
        emitter.Play();

        render.Host.StepSeconds(0.25);
        // 30 per second × 0.25 s is 7.5, and none has reached its lifetime of 0.5 s yet.
        Assert.InRange(emitter.ParticleCount, 7, 8);

        render.Host.StepSeconds(1);
        // Births and deaths now balance at 30 × 0.5 = 15 live particles.
        Assert.InRange(emitter.ParticleCount, 14, 15);
        var first = render.Build().Commands.Select(c => c.Transform.Translation).ToArray();
        Assert.Equal(emitter.ParticleCount, first.Length);

        emitter.Stop();
        // Stop ends emission but leaves live particles to finish; one full lifetime later the last
        // is gone.
        render.Host.StepSeconds(0.5);
        Assert.False(emitter.IsPlaying);
        Assert.Empty(render.Build().Commands);

        using var again = new RenderHost();
        var twin = new ParticleEmitter { Rate = 30, Lifetime = 0.5f, Speed = 2f, Gravity = new Vector2(0, -9.81f), Seed = 7 };
        again.World.Add(new Node("Sparks", twin) { LocalPosition = new Vector3(0, 1, 0) });
        twin.Play();
        // Same seed and the same 1.25 s in total, here in one call instead of two, must give
        // identical positions.
        again.Host.StepSeconds(1.25);
        Assert.Equal(first, again.Build().Commands.Select(c => c.Transform.Translation));
    }

    [Fact]
    public void A_burst_without_looping_plays_once_and_sprite_particles_use_the_sprite()
    {
        var emitter = new ParticleEmitter { Loop = false, Duration = 0.2f, Rate = 0, Lifetime = 1f, Sprite = "Test/gem" };
        render.World.Add(new Node("Coins", emitter));
        emitter.Play();
        emitter.Burst(12);
        render.Host.Step();

        var commands = render.Build().Commands;
        Assert.Equal(12, commands.Count);
        Assert.All(commands, c => Assert.Same(commands[0].Image, c.Image));
        Assert.NotSame(RenderCache.Of(render.World).Shapes.Dot, commands[0].Image);

        render.Host.StepSeconds(0.3);
        // After 0.3 s the 0.2 s duration is over, but the particles live for 1 s, so the emitter
        // still counts as playing.
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsPlaying);
    }

    /// <summary>
    /// The caller owns and disposes the bitmap, which has to outlive the compositor released here.
    /// </summary>
    private SKBitmap Compose()
    {
        using var compositor = new SkiaCompositor();
        compositor.Compose(render.Build());
        return compositor.ToBitmap();
    }
}
