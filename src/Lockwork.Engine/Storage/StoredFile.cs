namespace Lockwork.Engine.Storage;

/// <summary>
/// The small files the game keeps (preferences, settings, window placement, push state, log and
/// events), handled without trusting what is at the path. Reading takes only a file with a size
/// (devices and pipes have none, so a link to <c>/dev/zero</c> or a pipe is never opened), never
/// more than a cap, through a bounded stream in case the size lied, and never throws. Writing
/// replaces what is there instead of writing into it.
/// </summary>
public static class StoredFile
{
    /// <summary>The cap of the preference and settings files.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>Whether anything (a file, a link, a folder, a pipe) stands at <paramref name="path"/>.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// The file's bytes without a UTF-8 byte-order mark; null with a <paramref name="problem"/> when
    /// nothing is there (problem null) or what is there cannot be read as a stored file.
    /// </summary>
    public static byte[]? TryRead(string path, int maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            if (Directory.Exists(path))
            {
                problem = "a folder stands in its place";
                return null;
            }

            if (!File.Exists(path))
            {
                return null;
            }

            var target = Target(path);
            if (target is not { Exists: true })
            {
                problem = "it is a link to nothing readable";
                return null;
            }

            if (target.Length == 0)
            {
                problem = "it is empty or not a regular file";
                return null;
            }

            if (target.Length > maxBytes)
            {
                problem = $"it is larger than {maxBytes} bytes";
                return null;
            }

            return ReadBounded(target.FullName, maxBytes, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"it could not be read ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Before a file is opened to append to: removes an entry at <paramref name="path"/> that holds
    /// nothing (a pipe or a device reads as empty, and opening a pipe would hang) or is a link that
    /// leads nowhere, so the game makes its own file there. Nothing with contents is touched.
    /// </summary>
    public static void RemoveIfEmptyOrNowhere(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        FileInfo? target;
        try
        {
            target = Target(path);
        }
        catch (IOException)
        {
            target = null;
        }

        if (target is not { Exists: true, Length: > 0 })
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Replaces the file through a temporary file of its own (unique per write) renamed over it, so
    /// a crash leaves the old file whole and a pipe or link in its place is replaced, never written into.
    /// </summary>
    public static void WriteReplacing(string path, byte[] bytes)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>The file a path leads to through its links (throws on a link loop).</summary>
    private static FileInfo? Target(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
    }

    private static byte[]? ReadBounded(string path, int maxBytes, out string? problem)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        using var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while (bytes.Length <= maxBytes && (read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            bytes.Write(chunk, 0, read);
        }

        if (bytes.Length > maxBytes)
        {
            problem = $"it is larger than {maxBytes} bytes";
            return null;
        }

        problem = null;
        var all = bytes.GetBuffer().AsSpan(0, (int)bytes.Length);
        return (all.StartsWith(Utf8Bom) ? all[Utf8Bom.Length..] : all).ToArray();
    }
}
