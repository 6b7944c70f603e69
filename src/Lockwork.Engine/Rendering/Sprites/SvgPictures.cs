using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// The parsed SVG files, shared by every world's sprite library. Reading an SVG is the slow part of
/// showing a sprite (a room's textured wall takes tens of milliseconds), and a second world showing
/// the same room, a replay in a window, needs none of it again. A picture lives while a library
/// holds it; a file changed on disk since it was read is read anew.
/// </summary>
internal static class SvgPictures
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Path, DateTime Written), SharedPicture> Held = [];

    /// <summary>The picture of the file, read by <paramref name="read"/> unless a library holds it already; none when it cannot be read.</summary>
    public static SharedPicture? Take(string path, Func<string, SKPicture?> read)
    {
        var key = (path, File.GetLastWriteTimeUtc(path));
        lock (Gate)
        {
            if (Held.TryGetValue(key, out var held))
            {
                held.Holders++;
                return held;
            }
        }

        if (read(path) is not { } picture)
        {
            return null;
        }

        lock (Gate)
        {
            if (Held.TryGetValue(key, out var raced))
            {
                picture.Dispose();
                raced.Holders++;
                return raced;
            }

            var shared = new SharedPicture(key, picture);
            Held[key] = shared;
            return shared;
        }
    }

    /// <summary>How many pictures are held (tests).</summary>
    public static int Count
    {
        get
        {
            lock (Gate)
            {
                return Held.Count;
            }
        }
    }

    internal static void Release(SharedPicture picture)
    {
        lock (Gate)
        {
            if (--picture.Holders > 0)
            {
                return;
            }

            Held.Remove(picture.Key);
        }

        picture.Picture.Dispose();
    }
}

/// <summary>One parsed SVG held by one or more sprite libraries.</summary>
internal sealed class SharedPicture((string Path, DateTime Written) key, SKPicture picture)
{
    public (string Path, DateTime Written) Key { get; } = key;

    public SKPicture Picture { get; } = picture;

    /// <summary>Libraries holding it; guarded by <see cref="SvgPictures"/>.</summary>
    public int Holders { get; set; } = 1;

    /// <summary>Lets go of it; the last holder's release disposes it.</summary>
    public void Release() => SvgPictures.Release(this);
}
