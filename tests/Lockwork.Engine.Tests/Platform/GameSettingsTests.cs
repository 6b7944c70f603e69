/*
 * Checks how settings are put together from defaults, a JSON file and environment variables, in
 * rising order of precedence. The environment is passed in as a lookup function, so tests supply
 * their own variables without touching those of the process. Files are written to a temporary
 * folder that is removed after each test. A source that can't be used must leave a warning and the
 * value that held before it.
 */
using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Tests.Platform;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// Answers null for every name, meaning no variable is set, so results don't depend on the
    /// machine running the tests.
    /// </summary>
    private static readonly Func<string, string?> NoEnvironment = _ => null;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_file_sets_what_it_names_and_the_rest_keep_their_defaults()
    {
        var path = Write("""
            { "PackageId": "example.other", "AdsAvailable": false, // comments and a trailing comma are fine
            }
            """);

        var settings = GameSettings.Load(path, NoEnvironment);

        Assert.Equal("example.other", settings.PackageId);
        Assert.False(settings.AdsAvailable);
        Assert.Equal(new GameSettings().StoreWebBase, settings.StoreWebBase);
    }

    /// <summary>
    /// The rows fail in different ways: cut-off JSON, a wrong value type, a root that is an array,
    /// and a root that is null. The last is valid JSON yet must still be reported.
    /// </summary>
    [Theory]
    [InlineData("{ \"PackageId\": ")]
    [InlineData("{ \"AdsAvailable\": \"sometimes\" }")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void A_malformed_file_is_reported_and_the_defaults_are_used(string content)
    {
        using var log = Log.Capture();

        var settings = GameSettings.Load(Write(content), NoEnvironment);

        Assert.Equal(new GameSettings().PackageId, settings.PackageId);
        Assert.True(settings.AdsAvailable);
        Assert.Contains(log.Warnings, w => w.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Several of these would never finish if simply read to the end: the device links give endless
    /// data, and a named pipe without a writer blocks its reader. The load must return with the
    /// defaults in each case.
    /// </summary>
    [Theory]
    [InlineData("lone surrogate in a key")]
    [InlineData("deep nesting")]
    [InlineData("larger than 1 MB")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/urandom")]
    [InlineData("named pipe")]
    [InlineData("folder in its place")]
    [InlineData("link loop")]
    public void A_hostile_file_is_reported_and_the_defaults_are_used(string kind)
    {
        var path = folder.File("settings.json");
        HostileFile.Make(path, kind);
        using var log = Log.Capture();

        var settings = GameSettings.Load(path, NoEnvironment);

        Assert.Equal(new GameSettings().StoreWebBase, settings.StoreWebBase);
        Assert.Contains(log.Warnings, w => w.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_is_reported_and_the_defaults_are_used()
    {
        using var log = Log.Capture();

        var settings = GameSettings.Load(folder.File("absent.json"), NoEnvironment);

        Assert.Equal(new GameSettings().AdAppKey, settings.AdAppKey);
        Assert.Contains(log.Warnings, w => w.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void Environment_variables_override_the_file_and_a_bad_flag_keeps_its_value()
    {
        // False differs from the default of true, so the flag check below can tell a kept file
        // value from a reset to the default.
        var path = Write("""{ "FeedbackMail": "file@lockwork.example", "AdsAvailable": false }""");
        var environment = new Dictionary<string, string>
        {
            ["LOCKWORK_FEEDBACK_MAIL"] = "env@lockwork.example",
            ["LOCKWORK_AD_APP_KEY"] = "0123456789abcdef0123456789abcdef0123456789abcdef",
            ["LOCKWORK_ADS_AVAILABLE"] = "maybe",
        };
        using var log = Log.Capture();

        var settings = GameSettings.Load(path, name => environment.GetValueOrDefault(name));

        Assert.Equal("env@lockwork.example", settings.FeedbackMail);
        Assert.Equal("0123456789abcdef0123456789abcdef0123456789abcdef", settings.AdAppKey);
        Assert.False(settings.AdsAvailable);
        // The warning has to name the variable but must not repeat the rejected value.
        Assert.Contains(log.Warnings, w => w.Contains("LOCKWORK_ADS_AVAILABLE", StringComparison.Ordinal) && !w.Contains("maybe", StringComparison.Ordinal));
    }

    /// <summary>
    /// An underscore goes before each inner capital and the whole is upper-cased behind the
    /// LOCKWORK_ prefix, so PushAppId becomes LOCKWORK_PUSH_APP_ID.
    /// </summary>
    [Theory]
    [InlineData("AdAppKey", "LOCKWORK_AD_APP_KEY")]
    [InlineData("PushAppId", "LOCKWORK_PUSH_APP_ID")]
    [InlineData("StoreWebBase", "LOCKWORK_STORE_WEB_BASE")]
    public void Override_names_are_upper_snake_case(string setting, string variable) =>
        Assert.Equal(variable, GameSettings.EnvironmentName(setting));

    private string Write(string content)
    {
        var path = folder.File("settings.json");
        File.WriteAllText(path, content);
        return path;
    }
}
