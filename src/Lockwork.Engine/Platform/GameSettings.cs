using System.Reflection;
using System.Text;
using System.Text.Json;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Platform;

/// <summary>
/// The service settings whose values are ours to supply: ad and push keys, addresses and store ids.
/// The desktop reads them from <c>settings.json</c> beside the executable; each can be overridden by
/// an environment variable named <c>LOCKWORK_</c> plus the setting in upper snake case
/// (<c>LOCKWORK_AD_APP_KEY</c>, <c>LOCKWORK_ADS_AVAILABLE</c>). The defaults are placeholders on the
/// reserved <c>.example</c> domain, so tests and a missing file still give well-formed values.
/// </summary>
public sealed class GameSettings
{
    public const string EnvironmentPrefix = "LOCKWORK_";

    private static readonly JsonSerializerOptions JsonOptions = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly PropertyInfo[] Settable =
        typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod is not null).ToArray();

    /// <summary>The ad mediation application key (48 lowercase hex digits).</summary>
    public string AdAppKey { get; init; } = "7fa295e96cf36ecbcc75a88cc082c8d514d395123a436b09";

    /// <summary>The ad network the mediation leaves out.</summary>
    public string AdDisabledNetwork { get; init; } = "examplevideo";

    /// <summary>The push service application id (a GUID).</summary>
    public string PushAppId { get; init; } = "a6bd8c05-e84b-474e-bdb0-4c71127e457a";

    /// <summary>Where room walkthrough videos live; the room number is appended.</summary>
    public string WalkthroughBaseUrl { get; init; } = "https://walkthrough.lockwork.example/rooms/";

    /// <summary>Where the house banner bundles are downloaded from.</summary>
    public string BundleBaseUrl { get; init; } = "https://bundles.lockwork.example/house/";

    /// <summary>A small address fetched to tell whether the network is reachable.</summary>
    public string ConnectivityCheckUrl { get; init; } = "https://connectivity.lockwork.example/ping";

    /// <summary>The package id of the next game advertised at the end.</summary>
    public string FollowUpPackageId { get; init; } = "example.lockwork.sequel";

    public string DeveloperPageUrl { get; init; } = "https://developer.lockwork.example/";

    public string LegalPageUrl { get; init; } = "https://lockwork.example/legal";

    public string AdPrivacyPageUrl { get; init; } = "https://ads.lockwork.example/privacy";

    /// <summary>This game's store package id.</summary>
    public string PackageId { get; init; } = "example.lockwork.tower";

    /// <summary>Store page address for a package: the package id is appended.</summary>
    public string StoreWebBase { get; init; } = "https://store.lockwork.example/apps/details?id=";

    /// <summary>Whether the local stand-in ad network has ads to show.</summary>
    public bool AdsAvailable { get; init; } = true;

    /// <summary>The feedback mail's recipient; empty lets the player's mail app ask for one.</summary>
    public string FeedbackMail { get; init; } = "";

    /// <summary>
    /// Reads a settings file, then applies environment overrides. A missing or malformed file, or a
    /// malformed override, is reported and the defaults are used in its place.
    /// </summary>
    public static GameSettings Load(string path, Func<string, string?>? environment = null)
    {
        var settings = ReadFile(path);
        settings.ApplyOverrides(environment ?? Environment.GetEnvironmentVariable);
        return settings;
    }

    /// <summary>The environment variable that overrides a setting ("AdAppKey" → "LOCKWORK_AD_APP_KEY").</summary>
    public static string EnvironmentName(string settingName)
    {
        var name = new StringBuilder(EnvironmentPrefix);
        for (var i = 0; i < settingName.Length; i++)
        {
            if (i > 0 && char.IsUpper(settingName[i]))
            {
                name.Append('_');
            }

            name.Append(char.ToUpperInvariant(settingName[i]));
        }

        return name.ToString();
    }

    private static GameSettings ReadFile(string path)
    {
        if (StoredFile.TryRead(path, StoredFile.MaxBytes, out var problem) is not { } bytes)
        {
            Log.Warning($"Settings file '{path}' " + (problem is null ? "is missing" : $"cannot be read ({problem})") + "; using the built-in defaults.");
            return new GameSettings();
        }

        try
        {
            return JsonSerializer.Deserialize<GameSettings>(bytes, JsonOptions)
                ?? throw new JsonException("the file holds null");
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Settings file '{path}' cannot be read ({ex.Message}); using the built-in defaults.");
            return new GameSettings();
        }
    }

    private void ApplyOverrides(Func<string, string?> environment)
    {
        foreach (var property in Settable)
        {
            var variable = EnvironmentName(property.Name);
            if (environment(variable) is not { } text)
            {
                continue;
            }

            if (property.PropertyType == typeof(bool))
            {
                if (bool.TryParse(text.Trim(), out var flag))
                {
                    property.SetValue(this, flag);
                }
                else
                {
                    Log.Warning($"{variable} should be true or false; '{property.Name}' keeps its value.");
                }
            }
            else
            {
                property.SetValue(this, text);
            }
        }
    }
}
