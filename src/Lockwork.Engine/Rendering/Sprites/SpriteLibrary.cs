using System.Globalization;
using System.Numerics;
using System.Xml;
using Svg.Skia;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// The SVG sprites of a world, by name ("Level013/ring_outer" is <c>Level013/ring_outer.svg</c>
/// under <see cref="Root"/>). Each file loads once; 100 SVG pixels are one world unit. The pivot is
/// the centre unless the root element says otherwise with <c>data-pivot="x y"</c> (0..1 of width
/// and height, y from the bottom: <c>"0.5 0"</c> is the bottom centre). A missing or damaged
/// sprite draws nothing and is reported once.
/// </summary>
public sealed class SpriteLibrary : IDisposable
{
    private readonly Dictionary<string, SvgSprite?> sprites = [];
    private readonly HashSet<string> reported = [];
    private readonly Dictionary<string, Task<ReadSprite>> reading = [];
    private string root;

    public SpriteLibrary(string? root = null) => this.root = root ?? DefaultRoot;

    /// <summary>Assets/Sprites beside the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Assets", "Sprites");

    /// <summary>The folder sprite names are relative to; changing it forgets what was loaded.</summary>
    public string Root
    {
        get => root;
        set
        {
            root = value;
            Clear();
        }
    }

    /// <summary>The library of a world (one per world, created on first use).</summary>
    public static SpriteLibrary Of(World world) => RenderCache.Of(world).Sprites;

    public bool Exists(string name) => Find(name) is not null;

    /// <summary>The sprite's size in world units; zero when it does not exist.</summary>
    public Vector2 GetSize(string name) => Find(name) is { } sprite ? sprite.Size / 100f : Vector2.Zero;

    /// <summary>The sprite's pivot (0..1, y from the bottom); the centre when it does not exist.</summary>
    public Vector2 GetPivot(string name) => Find(name)?.Pivot ?? new Vector2(0.5f);

    /// <summary>Forgets every loaded sprite and its rasters (they reload on next use).</summary>
    public void Clear()
    {
        foreach (var sprite in sprites.Values)
        {
            sprite?.Dispose();
        }

        foreach (var task in reading.Values)
        {
            task.Result.Sprite?.Dispose();
        }

        reading.Clear();

        sprites.Clear();
        reported.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>Starts a new count of what is drawn, for <see cref="DropUndrawn"/>.</summary>
    internal void ForgetDrawn()
    {
        foreach (var sprite in sprites.Values)
        {
            sprite?.Drawn = false;
        }
    }

    /// <summary>Disposes every sprite not drawn since <see cref="ForgetDrawn"/>; they reload on next use.</summary>
    internal void DropUndrawn()
    {
        foreach (var (name, sprite) in sprites.Where(entry => entry.Value is { Drawn: false }).ToList())
        {
            sprite!.Dispose();
            sprites.Remove(name);
        }
    }

    internal void CollectRasters(List<RasterSteps> into)
    {
        foreach (var sprite in sprites.Values)
        {
            if (sprite is not null)
            {
                into.Add(sprite.Rasters);
            }
        }
    }

    /// <summary>Whether the sprite was already read (or found missing), so finding it costs nothing.</summary>
    internal bool IsLoaded(string name) => sprites.ContainsKey(name);

    internal SvgSprite? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (!sprites.TryGetValue(name, out var sprite))
        {
            sprite = Load(name);
            sprites[name] = sprite;
        }

        return sprite;
    }

    /// <summary>Starts reading a sprite on a worker thread, so that drawing it later does not wait for the parse.</summary>
    internal void Preload(string? name)
    {
        if (string.IsNullOrEmpty(name) || sprites.ContainsKey(name) || reading.ContainsKey(name))
        {
            return;
        }

        var folder = root;
        reading[name] = Task.Run(() => Read(folder, name));
    }

    /// <summary>Whether a sprite is still being read in the background.</summary>
    internal bool IsReading(string? name) => name is not null && reading.TryGetValue(name, out var task) && !task.IsCompleted;

    private SvgSprite? Load(string name)
    {
        var read = reading.Remove(name, out var task) ? task.Result : Read(root, name);
        foreach (var (key, message) in read.Problems)
        {
            Report(key, message);
        }

        return read.Sprite;
    }

    /// <summary>Parses a sprite file; touches nothing of the library, so it may run on any thread.</summary>
    private static ReadSprite Read(string root, string name)
    {
        if (!IsSafeName(name))
        {
            return ReadSprite.Failed(name, $"Sprite name '{name}' is not a plain relative name; it draws nothing.");
        }

        var path = Path.Combine(root, name + ".svg");
        if (!File.Exists(path))
        {
            return ReadSprite.Failed(name, $"Sprite '{name}' not found at {path}; it draws nothing.");
        }

        try
        {
            if (SharedPictures.Acquire(path, static file => SKSvg.CreateFromFile(file).Picture) is not { } shared)
            {
                return ReadSprite.Failed(name, $"Sprite '{name}' has no drawable size; it draws nothing.");
            }

            var bounds = shared.Picture.CullRect;
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                shared.Dispose();
                return ReadSprite.Failed(name, $"Sprite '{name}' has no drawable size; it draws nothing.");
            }

            var (pivot, problem) = ReadPivot(path, name);
            return new ReadSprite(new SvgSprite(name, shared, new Vector2(bounds.Width, bounds.Height), pivot), problem is null ? [] : [(name + "#pivot", problem)]);
        }
        catch (Exception ex) when (ex is IOException or XmlException or FormatException or InvalidOperationException or ArgumentException)
        {
            return ReadSprite.Failed(name, $"Sprite '{name}' could not be read ({ex.Message}); it draws nothing.");
        }
    }

    private static (Vector2 Pivot, string? Problem) ReadPivot(string path, string name)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        if (reader.MoveToContent() != XmlNodeType.Element || reader.GetAttribute("data-pivot") is not { } text)
        {
            return (new Vector2(0.5f), null);
        }

        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            return (new Vector2(x, y), null);
        }

        return (new Vector2(0.5f), $"Sprite '{name}' has an unreadable data-pivot '{text}'; using the centre.");
    }

    private static bool IsSafeName(string name) =>
        !Path.IsPathRooted(name)
        && !name.Contains('\\')
        && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..")
        && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or '.' or '/' or ' ');

    private void Report(string key, string message)
    {
        if (reported.Add(key))
        {
            Log.Warning(message);
        }
    }

    private sealed record ReadSprite(SvgSprite? Sprite, (string Key, string Message)[] Problems)
    {
        public static ReadSprite Failed(string name, string problem) => new(null, [(name, problem)]);
    }
}
