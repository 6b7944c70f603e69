/*
 * Builds the worlds that the render benchmarks measure. CreateHost comes first, because it sets
 * the sprite folder and adds the camera; BuildRoom or AddProps then fills the host's world. The
 * random seed is fixed, so equal arguments give an equal scene and runs can be compared.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Bench;

/// <summary>Room-like scenes for the render benchmarks, drawn from the bench's own SVGs.</summary>
internal static class RenderScenes
{
    private static readonly string[] Props = ["Bench/key", "Bench/vase"];

    public static HeadlessHost CreateHost()
    {
        var host = new HeadlessHost();
        // Resolved from the program's own folder, so the working directory of the benchmark
        // process does not matter.
        SpriteLibrary.Of(host.World).Root = Path.Combine(AppContext.BaseDirectory, "Assets", "Sprites");
        host.World.Add(new Node("Camera", new Camera()));
        return host;
    }

    /// <summary>A wall, a door, moving props, captions, a UI bar and a particle emitter.</summary>
    public static void BuildRoom(World world, int sprites, int captions)
    {
        world.Add(new Node("Wall", new SpriteRenderer("Bench/wall", -10)));
        world.Add(new Node("Door", new SpriteRenderer("Bench/door", -5)) { LocalPosition = new Vector3(0, 1.2f, 0) });
        AddProps(world, sprites);
        for (var i = 0; i < captions; i++)
        {
            // Even captions are Cyrillic and odd ones Chinese, so text drawing covers both
            // scripts. They stand five to a row: caption 7 is in column 2 of the second row, at
            // (0, -3).
            world.Add(new Node($"Caption{i}", new TextMesh(i % 2 == 0 ? $"Дверь {i}" : $"门 {i}", 24f, 5))
            {
                LocalPosition = new Vector3(-1.8f + (i % 5 * 0.9f), -2.6f - (i / 5 * 0.4f), 0),
            });
        }

        var sparks = new ParticleEmitter { Rate = 40, Lifetime = 1.2f, Speed = 1.5f, Spread = 90, Gravity = new Vector2(0, -2f), Order = 8 };
        world.Add(new Node("Sparks", sparks) { LocalPosition = new Vector3(0, -1f, 0) });
        sparks.Play();

        var canvas = world.Add(new Node("Canvas", new Canvas()));
        canvas.AddChild(new Node("Bar", new RectTransform(440, 70), new UIImage { Color = Color.FromHex("#5a3b20"), CornerRadius = 14, OutlineColor = Color.FromHex("#d4a94f"), OutlineWidth = 3 })
        {
            LocalPosition = new Vector3(0, 350, 0),
        });
        canvas.AddChild(new Node("Title", new RectTransform(400, 60), new UIText("Level <b>13</b>", 32f)) { LocalPosition = new Vector3(0, 350, 0) });
    }

    public static void AddProps(World world, int count)
    {
        // The constant seed puts the props in the same places in each run.
        var random = new Random(3);
        for (var i = 0; i < count; i++)
        {
            // Spreads x over -2.2 to 2.2 and y over -3.5 to 3.5.
            var position = new Vector3((float)((random.NextDouble() * 4.4) - 2.2), (float)((random.NextDouble() * 7) - 3.5), 0);
            // The two sprites alternate by index. Spin speeds cycle from -3 to 3 degrees a frame,
            // so props 3, 10, 17 and so on stand still.
            world.Add(new Node($"Prop{i}", new SpriteRenderer(Props[i % Props.Length], i % 3), new Spin((i % 7) - 3))
            {
                LocalPosition = position,
                LocalRotation = new Vector3(0, 0, i * 17),
            });
        }
    }

    /// <summary>Turns its node steadily, as tweens would.</summary>
    private sealed class Spin(float degreesPerFrame) : Component
    {
        /// <summary>
        /// Adds a fixed angle per update and ignores the frame time, so the work and the poses
        /// depend only on the number of steps.
        /// </summary>
        protected override void Update() => Node.LocalRotation += new Vector3(0, 0, degreesPerFrame);
    }
}
