using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Assets.Bundles;

/// <summary>
/// Downloaded bundles kept on disk by name and version: <c>&lt;folder&gt;/&lt;name&gt;/&lt;version&gt;.bundle</c>.
/// Names and versions pass <see cref="BundleFormat.IsSafeName"/>, so they never leave the folder.
/// Files are written whole (a temporary file renamed into place).
/// </summary>
public sealed class BundleCache(string folder)
{
    private const string Extension = ".bundle";

    public string Folder { get; } = folder;

    /// <summary>The cache under the game's cache folder, or none when the host keeps no folders.</summary>
    public static BundleCache? Of(World world) =>
        world.Services.TryGet<AppFolders>() is { } folders ? new BundleCache(Path.Combine(folders.Cache, "bundles")) : null;

    /// <summary>The versions held for a name, oldest stored first.</summary>
    public IReadOnlyList<string> Versions(string name)
    {
        var directory = NameFolder(name);
        if (directory is null || !Directory.Exists(directory))
        {
            return [];
        }

        return new DirectoryInfo(directory).GetFiles("*" + Extension)
            .OrderBy(f => f.LastWriteTimeUtc)
            .ThenBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => Path.GetFileNameWithoutExtension(f.Name))
            .Where(BundleFormat.IsSafeName)
            .ToArray();
    }

    /// <summary>The stored bytes of a version, or none.</summary>
    public byte[]? Load(string name, string version)
    {
        var path = FilePath(name, version);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return new FileInfo(path).Length <= BundleFormat.MaxBytes ? File.ReadAllBytes(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cached bundle '{name}' {version} cannot be read: {ex.Message}");
            return null;
        }
    }

    public void Store(string name, string version, byte[] data)
    {
        var path = FilePath(name, version) ?? throw new ArgumentException($"'{name}' {version} is not a storable bundle name.");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, data);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only the next start's download is lost; the bundle in hand is still shown.
            Log.Warning($"Bundle '{name}' {version} cannot be cached: {ex.Message}");
        }
    }

    /// <summary>Forgets a version (a cached copy that no longer reads as a bundle).</summary>
    public void Remove(string name, string version)
    {
        if (FilePath(name, version) is { } path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Cached bundle '{name}' {version} cannot be removed: {ex.Message}");
            }
        }
    }

    private string? NameFolder(string name) =>
        BundleFormat.IsSafeName(name) ? Path.Combine(Folder, name.Replace('/', Path.DirectorySeparatorChar)) : null;

    private string? FilePath(string name, string version) =>
        NameFolder(name) is { } directory && BundleFormat.IsSafeName(version) && !version.Contains('/')
            ? Path.Combine(directory, version + Extension)
            : null;
}
