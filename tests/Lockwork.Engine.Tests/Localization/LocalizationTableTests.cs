/*
 * Checks how a table of translated strings is read from JSON and looked up. Each test builds its
 * own table from literal text or a temporary file, picks a language where that matters, and
 * compares the returned text. Where a lookup or a parse is expected to fall short, a log capture
 * is opened first, so the warnings are asserted together with the fallback value.
 */
using Lockwork.Engine.Localization;

namespace Lockwork.Engine.Tests.Localization;

public sealed class LocalizationTableTests
{
    private const string Strings = """
        {
          // Written by hand, so comments and trailing commas are allowed.
          "menu.play": { "en": "Play", "ru": "Играть", "zh": "开始" },
          "menu.rate": { "en": "Rate us", "ru": "Оцените нас" },
          "hint.only_ru": { "ru": "Подсказка" },
        }
        """;

    /// <summary>
    /// The rows walk the fallback chain. "ru-RU" is served by "ru" and "ZH" by "zh", so region and
    /// case don't matter; "fr", or "zh" for a key without Chinese text, gets English; a key with no
    /// English text, or no entry, comes back as itself.
    /// </summary>
    [Theory]
    [InlineData("en", "menu.play", "Play")]
    [InlineData("ru", "menu.play", "Играть")]
    [InlineData("zh", "menu.play", "开始")]
    [InlineData("ru-RU", "menu.play", "Играть")]
    [InlineData("zh-CN", "menu.play", "开始")]
    [InlineData("ZH", "menu.play", "开始")]
    [InlineData("zh", "menu.rate", "Rate us")]
    [InlineData("fr", "menu.play", "Play")]
    [InlineData("en", "hint.only_ru", "hint.only_ru")]
    [InlineData("ru", "menu.missing", "menu.missing")]
    public void Get_finds_the_language_then_english_then_gives_the_key(string language, string key, string expected)
    {
        var table = LocalizationTable.Parse(Strings);
        table.SetLanguage(language);
        Assert.Equal(expected, table.Get(key));
    }

    /// <summary>
    /// The counted word follows English rules: 1 gives "coin", while 0 and 21 give "coins". With
    /// "fr" the English text is used, so its words are chosen by English rules too.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 coin left")]
    [InlineData("en", 0, "0 coins left")]
    [InlineData("en", 21, "21 coins left")]
    [InlineData("zh-CN", 1, "剩 1 枚金币")]
    [InlineData("zh", 5, "剩 5 枚金币")]
    [InlineData("fr", 3, "3 coins left")]
    public void Format_fills_the_number_and_the_counted_word_by_the_language_of_the_text(string language, int count, string expected)
    {
        var table = LocalizationTable.Parse("""{ "left": { "en": "{0} {0:coin|coins} left", "zh": "剩 {0} 枚金币" } }""");
        table.SetLanguage(language);
        Assert.Equal(expected, table.Format("left", count));
    }

    [Fact]
    public void A_placeholder_without_its_number_stays_as_written_and_is_reported()
    {
        // Two warnings are due from one call: {1} has no argument, and {0:coin|coins} receives the
        // string "two", which can't be counted.
        using var log = Log.Capture();
        var table = LocalizationTable.Parse("""{ "left": { "en": "{1} of {0:coin|coins}" } }""");

        Assert.Equal("{1} of {0:coin|coins}", table.Format("left", "two"));
        Assert.Equal(2, log.Warnings.Count());
    }

    [Fact]
    public void Language_change_is_announced_only_when_it_changes()
    {
        var table = LocalizationTable.Parse(Strings);
        var changes = 0;
        table.LanguageChanged += () => changes++;

        Assert.Equal("en", table.Language);
        // English is already current and "RU" is the same language as "ru", so of these three
        // calls only the middle one raises the event.
        table.SetLanguage("en");
        table.SetLanguage("ru");
        table.SetLanguage("RU");
        Assert.Equal(1, changes);
        Assert.Equal("ru", table.Language);
        Assert.Equal(["en", "ru", "zh"], table.Languages);
        Assert.True(table.Has("menu.rate"));
        Assert.False(table.Has("Play"));
    }

    [Fact]
    public void A_missing_key_is_reported_once()
    {
        var table = LocalizationTable.Parse(Strings);
        // Capturing starts after parsing, so the single warning counted below comes from the
        // lookups alone.
        using var log = Log.Capture();
        table.Get("menu.missing");
        table.Get("menu.missing");
        table.Get("menu.play");
        Assert.Contains("menu.missing", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"menu.play\": { \"en\": \"Play\" ")]
    [InlineData("[\"menu.play\"]")]
    [InlineData("{ \"menu.play\": \"Play\" }")]
    [InlineData("{ \"menu.play\": { \"en\": 5 } }")]
    [InlineData("")]
    public void Malformed_text_gives_an_empty_table_and_a_warning(string json)
    {
        using var log = Log.Capture();
        var table = LocalizationTable.Parse(json);
        Assert.Single(log.Warnings);
        Assert.Empty(table.Languages);
        Assert.Equal("menu.play", table.Get("menu.play"));
    }

    [Fact]
    public void Load_reads_a_file_and_a_missing_file_gives_an_empty_table()
    {
        using var folder = new TempFolder();
        var path = folder.File("strings.json");
        File.WriteAllText(path, Strings);
        Assert.Equal("Rate us", LocalizationTable.Load(path).Get("menu.rate"));

        using var log = Log.Capture();
        Assert.False(LocalizationTable.Load(folder.File("absent.json")).Has("menu.rate"));
        Assert.Contains("absent.json", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }
}
