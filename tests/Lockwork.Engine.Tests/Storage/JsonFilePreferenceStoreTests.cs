/*
 * Drives the JSON preference store through real files in a temporary folder and checks what a
 * second store, made on the same path, reads back. A store loads in its constructor, changes stay
 * in memory until Save, and Save keeps the previous file as ".bak". Most tests therefore write
 * with one store and judge with a fresh one, because the first store would answer from memory.
 * Failures are simulated by a hook between save steps, by damaged bytes or by an impossible
 * folder, and are expected to show up as captured log warnings instead of exceptions.
 */
using System.Text;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder folder = new();

    private string FilePath => folder.File("preferences.json");

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> OddKeys =>
    [
        "",
        "with \"quotes\" and \\backslashes\\",
        "../../etc/passwd",
        "$(rm -rf ~); `id`",
        "Ключ 键 🎲",
        "line\nbreak\ttab",
    ];

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void Ints_and_texts_survive_a_new_store_on_the_same_file_with_their_types(string key)
    {
        var first = new JsonFilePreferenceStore(FilePath);
        first.SetInt(key, int.MinValue);
        // The suffix gives a second key that differs from the first even when the key is empty,
        // where it becomes ".text".
        first.SetString(key + ".text", "Текст \"é\" 文字 /tmp/x");
        first.SetInt("Level007.State", 3);
        first.SetString("Number as text", "42");
        first.SetString("Empty", "");
        first.SetInt("Deleted", 1);
        first.Save();
        // Deleted after it has already reached the disk, so the second save has to drop a stored
        // key, not merely skip one that was never written.
        first.DeleteKey("Deleted");
        first.Save();

        var second = new JsonFilePreferenceStore(FilePath);
        Assert.Equal(int.MinValue, second.GetInt(key));
        Assert.Equal("Текст \"é\" 文字 /tmp/x", second.GetString(key + ".text"));
        Assert.Equal(3, second.GetInt("Level007.State"));
        Assert.True(second.HasKey("Empty"));
        // The fallback "default" tells a stored empty text apart from a missing key.
        Assert.Equal("", second.GetString("Empty", "default"));
        Assert.False(second.HasKey("Deleted"));

        // A key keeps its type: reading it as the other type gives the default.
        Assert.Equal(-1, second.GetInt("Number as text", -1));
        Assert.Equal("none", second.GetString("Level007.State", "none"));
        // After two saves the folder holds the file and its backup; a temporary file left behind
        // would fail this.
        Assert.Equal(["preferences.json", "preferences.json.bak"], FileNames());
    }

    [Theory]
    [InlineData(nameof(JsonFilePreferenceStore.SaveStep.TemporaryWritten))]
    [InlineData(nameof(JsonFilePreferenceStore.SaveStep.BackupKept))]
    public void A_save_cut_short_between_steps_leaves_the_old_file_readable(string failingStepName)
    {
        var failingStep = Enum.Parse<JsonFilePreferenceStore.SaveStep>(failingStepName);
        var store = new JsonFilePreferenceStore(FilePath);
        store.SetInt("PlayerCoinsBalance", 100);
        store.Save();

        store.SetInt("PlayerCoinsBalance", 250);
        store.SaveStepCompleted = step =>
        {
            // Throwing here stops Save right after the named step. Save must turn the IOException
            // into a warning, since one that escaped would end the test at the call below.
            if (step == failingStep)
            {
                throw new IOException("power lost");
            }
        };
        using (var log = Log.Capture())
        {
            store.Save();
            Assert.Contains(log.Warnings, w => w.Contains("power lost", StringComparison.Ordinal));
        }

        // The disk still gives 100 while the store that failed to save keeps 250 in memory.
        Assert.Equal(100, new JsonFilePreferenceStore(FilePath).GetInt("PlayerCoinsBalance"));
        Assert.Equal(250, store.GetInt("PlayerCoinsBalance"));

        // The change was kept in memory and the next save writes it.
        store.SaveStepCompleted = null;
        store.Save();
        Assert.Equal(250, new JsonFilePreferenceStore(FilePath).GetInt("PlayerCoinsBalance"));
    }

    [Fact]
    public void A_half_written_temporary_file_from_a_dead_process_is_ignored_and_replaced()
    {
        var store = new JsonFilePreferenceStore(FilePath);
        store.SetString("Language", "ru-RU");
        store.Save();
        var left = Path.Combine(folder.Path, "preferences.json.0123abcd.tmp");
        // Cut off inside a string, so it would not parse if a store took it for the real file.
        File.WriteAllText(left, "{\"Language\": \"zh-");

        var restarted = new JsonFilePreferenceStore(FilePath);
        Assert.Equal("ru-RU", restarted.GetString("Language"));

        restarted.SetString("Language", "zh-CN");
        restarted.Save();
        Assert.Equal("zh-CN", new JsonFilePreferenceStore(FilePath).GetString("Language"));
        Assert.Empty(Directory.GetFiles(folder.Path, store.TemporaryPattern));
    }

    /// <summary>
    /// Besides broken JSON, well-formed JSON counts as damage when the root is not an object or a
    /// value is neither a text nor a whole number that fits an int: 2.5, null, a nested object, and
    /// 99999999999, which exceeds 2147483647. The last entry is a file of zero bytes.
    /// </summary>
    public static TheoryData<byte[]> DamagedContents =>
    [
        Encoding.UTF8.GetBytes("{\"PlayerCoinsBalance\": 25"),
        Encoding.UTF8.GetBytes("[1, 2, 3]"),
        Encoding.UTF8.GetBytes("{\"PlayerCoinsBalance\": 2.5}"),
        Encoding.UTF8.GetBytes("{\"PlayerCoinsBalance\": 99999999999}"),
        Encoding.UTF8.GetBytes("{\"Language\": null}"),
        Encoding.UTF8.GetBytes("{\"Language\": {\"nested\": 1}}"),
        [0xFF, 0xFE, 0x00, 0x7B, 0x00],
        [],
    ];

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_set_aside_with_its_bytes_and_the_backup_is_restored(byte[] damaged)
    {
        var store = new JsonFilePreferenceStore(FilePath);
        store.SetInt("PlayerCoinsBalance", 40);
        store.Save();
        // The second save moves 40 into the backup and 55 into the file, so reading 40 later
        // proves that the backup was used.
        store.SetInt("PlayerCoinsBalance", 55);
        store.Save();
        File.WriteAllBytes(FilePath, damaged);

        JsonFilePreferenceStore restored;
        using (var log = Log.Capture())
        {
            restored = new JsonFilePreferenceStore(FilePath);
            var warning = Assert.Single(log.Warnings);
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.damaged-*"));
            // The warning must name the full path of the set-aside file, so that a user can find
            // it.
            Assert.Contains(aside, warning, StringComparison.Ordinal);
            Assert.Equal(damaged, File.ReadAllBytes(aside));
        }

        Assert.Equal(40, restored.GetInt("PlayerCoinsBalance"));

        // Saving without further changes still puts the restored values back in place.
        restored.Save();
        Assert.Equal(40, new JsonFilePreferenceStore(FilePath).GetInt("PlayerCoinsBalance"));
    }

    [Fact]
    public void Damaged_file_and_backup_give_an_empty_store_and_keep_every_file()
    {
        File.WriteAllText(FilePath, "not json");
        File.WriteAllText(FilePath + ".bak", "{\"broken\": ");

        using var log = Log.Capture();
        var store = new JsonFilePreferenceStore(FilePath);
        Assert.False(store.HasKey("broken"));
        // Checked before the second store is made, because the capture runs to the end of the
        // method and would collect that store's warnings too.
        Assert.Contains("empty", Assert.Single(log.Warnings), StringComparison.Ordinal);

        // A second damage on the same second is set aside under a different name.
        File.WriteAllText(FilePath, "also not json");
        _ = new JsonFilePreferenceStore(FilePath);
        // Two matches mean the second damaged file did not overwrite the first. The backup keeps
        // its text, as loading leaves a damaged one in place.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "preferences.json.damaged-*").Length);
        Assert.Equal("{\"broken\": ", File.ReadAllText(FilePath + ".bak"));
    }

    [Fact]
    public void Save_creates_a_missing_folder()
    {
        var path = Path.Combine(folder.Path, "config", "lockwork-tower", "preferences.json");
        var store = new JsonFilePreferenceStore(path);
        store.SetInt("GDPR_info", 1);
        store.Save();
        Assert.Equal(1, new JsonFilePreferenceStore(path).GetInt("GDPR_info"));
    }

    [Fact]
    public void Save_into_an_unwritable_place_warns_and_keeps_the_values()
    {
        // A folder that cannot exist because a file has its name (permissions do not stop root).
        File.WriteAllText(folder.File("blocker"), "");
        // Made before the capture starts, so the single warning counted below comes from Save.
        var store = new JsonFilePreferenceStore(Path.Combine(folder.Path, "blocker", "preferences.json"));
        store.SetInt("BeggarState", 1);

        using var log = Log.Capture();
        store.Save();
        Assert.Single(log.Warnings);
        Assert.Equal(1, store.GetInt("BeggarState"));
    }

    /// <summary>
    /// GetFiles returns full paths in no guaranteed order; bare names in ordinal order make the
    /// comparison stable.
    /// </summary>
    private string[] FileNames() =>
        Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
