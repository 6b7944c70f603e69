using System.Reflection;
using System.Text.RegularExpressions;
using Lockwork.Engine;
using Lockwork.Engine.Platform;

namespace Lockwork.Desktop.Tests.Platform;

public sealed partial class ShippedSettingsTests
{
    [Fact]
    public void The_settings_beside_the_executable_name_every_setting_with_well_formed_placeholders()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "settings.json");
        using var log = Log.Capture();

        var settings = GameSettings.Load(path, _ => null);

        Assert.Empty(log.Warnings);
        var named = File.ReadAllText(path);
        foreach (var property in typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Assert.Contains($"\"{property.Name}\"", named);
        }

        Assert.Matches(HexKey(), settings.AdAppKey);
        Assert.Matches(Guid(), settings.PushAppId);
        foreach (var url in new[] { settings.WalkthroughBaseUrl, settings.BundleBaseUrl, settings.ConnectivityCheckUrl, settings.DeveloperPageUrl, settings.LegalPageUrl, settings.AdPrivacyPageUrl, settings.StoreWebBase })
        {
            var uri = new Uri(url);
            Assert.Equal("https", uri.Scheme);
            Assert.EndsWith(".example", uri.Host);
        }

        Assert.Equal("", settings.FeedbackMail);
    }

    [GeneratedRegex("^[0-9a-f]{48}$")]
    private static partial Regex HexKey();

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex Guid();
}
