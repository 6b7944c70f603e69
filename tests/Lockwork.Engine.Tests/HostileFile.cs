/*
 * Builds damaged or unusual file system entries for tests of code that reads small files. Make
 * removes the old entry and then creates the one that the kind string selects, ranging from broken
 * JSON to links, pipes and folders. The links to devices and the named pipe need a Unix-like
 * system.
 */
using System.Diagnostics;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Tests;

/// <summary>What a player's disk may hold where the game keeps a small file.</summary>
internal static class HostileFile
{
    /// <summary>
    /// Each name here matches a case in Make, letter for letter. A new kind needs both, or Make
    /// throws.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "truncated", "garbage", "invalid UTF-8 in a text", "invalid UTF-8 in a key", "lone surrogate in a text",
        "lone surrogate in a key", "raw lone surrogate", "wrong types", "huge number", "deep nesting", "larger than 1 MB",
        "link to /dev/zero", "link to /dev/urandom", "named pipe", "folder in its place", "link loop", "link to nothing",
    ];

    /// <summary>Replaces whatever is at <paramref name="path"/> with damage of that kind.</summary>
    public static void Make(string path, string kind)
    {
        // Deletes a link itself, not its target, and accepts a missing file. Without this,
        // creating a link or a pipe over an existing entry would fail.
        File.Delete(path);
        switch (kind)
        {
            case "truncated":
                // The text stops inside a string value, with neither the quote nor the brace
                // closed.
                File.WriteAllBytes(path, "{\n  \"Language\": \"Рус"u8.ToArray());
                break;
            case "garbage":
                // The cast keeps the low eight bits, so i = 4 gives 303 and is stored as 47. The
                // bytes look random but are the same on each run.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 200).Select(i => (byte)((i * 73) + 11))]);
                break;
            case "invalid UTF-8 in a text":
                // 0xC3 opens a two-byte sequence, and 0x28 is not a valid second byte.
                File.WriteAllBytes(path, [.. "{\"Language\": \""u8, 0xC3, 0x28, .. "\"}"u8]);
                break;
            case "invalid UTF-8 in a key":
                // Neither 0xFF nor 0xFE can occur in UTF-8.
                File.WriteAllBytes(path, [.. "{\""u8, 0xFF, 0xFE, .. "\": 1}"u8]);
                break;
            case "lone surrogate in a text":
                // The file holds the escape as plain ASCII, so its bytes are valid UTF-8; the half
                // pair appears only when the JSON string is unescaped.
                File.WriteAllText(path, "{\"Language\": \"\\ud800\"}");
                break;
            case "lone surrogate in a key":
                File.WriteAllText(path, "{\"\\udc00x\": 1}");
                break;
            case "raw lone surrogate":
                // These three bytes would encode the surrogate U+D800 directly, which UTF-8
                // forbids.
                File.WriteAllBytes(path, [.. "{\"Language\": \""u8, 0xED, 0xA0, 0x80, .. "\"}"u8]);
                break;
            case "wrong types":
                File.WriteAllText(path, "{\"PlayerCoinsBalance\": true, \"Language\": [\"ru-RU\"]}");
                break;
            case "huge number":
                // Correct JSON grammar, but beyond the largest double, about 1.8e308.
                File.WriteAllText(path, "{\"PlayerCoinsBalance\": 1e400}");
                break;
            case "deep nesting":
                // The brackets balance, so only the depth of 100,000 arrays is the trouble.
                File.WriteAllText(path, "{\"a\": " + new string('[', 100_000) + new string(']', 100_000) + "}");
                break;
            case "larger than 1 MB":
                // The value alone is MaxBytes long; the key, quotes and braces take the file over
                // the limit.
                File.WriteAllText(path, "{\"Language\": \"" + new string('x', StoredFile.MaxBytes) + "\"}");
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "folder in its place":
                // The inner folder keeps it from being empty, so a non-recursive delete cannot
                // clear it away.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link loop":
                File.CreateSymbolicLink(path, path);
                break;
            case "link to nothing":
                // The link exists while its target does not, so opening it for reading reports a
                // missing file.
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }
}
