using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Parsed SVG pictures shared by every world's sprite library, so that a second world showing the
/// player's room reads no file again. A picture never changes once parsed; it is disposed when the
/// last sprite holding it lets go. A file rewritten since is parsed afresh. Worlds on other threads
/// (test hosts) share it too, so it locks.
/// </summary>
internal static class SharedPictures
{
    private static readonly Dictionary<Key, Entry> Entries = [];
    private static readonly Lock Gate = new();

    /// <summary>The parsed picture of a file, parsed by <paramref name="parse"/> unless some library holds it; none is not kept.</summary>
    public static SharedPicture? Acquire(string path, Func<string, SKPicture?> parse)
    {
        var key = new Key(path, File.GetLastWriteTimeUtc(path));
        lock (Gate)
        {
            if (Entries.TryGetValue(key, out var held))
            {
                held.Users++;
                return new SharedPicture(key, held.Picture);
            }
        }

        if (parse(path) is not { } picture)
        {
            return null;
        }

        lock (Gate)
        {
            if (Entries.TryGetValue(key, out var raced))
            {
                // Another thread parsed the same file meanwhile: keep one.
                picture.Dispose();
                raced.Users++;
                return new SharedPicture(key, raced.Picture);
            }

            Entries[key] = new Entry(picture);
            return new SharedPicture(key, picture);
        }
    }

    internal static void Release(Key key)
    {
        lock (Gate)
        {
            if (Entries.TryGetValue(key, out var entry) && --entry.Users == 0)
            {
                Entries.Remove(key);
                entry.Picture.Dispose();
            }
        }
    }

    internal readonly record struct Key(string Path, DateTime Written);

    private sealed class Entry(SKPicture picture)
    {
        public SKPicture Picture { get; } = picture;

        public int Users { get; set; } = 1;
    }
}

/// <summary>One library's hold on a shared picture; disposing it lets go.</summary>
internal sealed class SharedPicture(SharedPictures.Key key, SKPicture picture) : IDisposable
{
    private bool released;

    public SKPicture Picture { get; } = picture;

    public void Dispose()
    {
        if (!released)
        {
            released = true;
            SharedPictures.Release(key);
        }
    }
}
