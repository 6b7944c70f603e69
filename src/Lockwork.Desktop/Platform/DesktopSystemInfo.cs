/*
 * Supplies the platform facts the game asks for. Detect settles the language, reads the model from
 * the DMI file and passes both, with the settings' package id, to the constructor, so they stay
 * fixed for the object's life.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Lockwork.Engine.Platform;
using Lockwork.Game;

namespace Lockwork.Desktop.Platform;

/// <summary>System facts on the desktop: language from <c>--lang</c>, the process culture or <c>LANG</c>; the DMI product name as the model.</summary>
internal sealed class DesktopSystemInfo(string language, string deviceModel, string packageId) : ISystemInfo
{
    private const string DmiProductName = "/sys/class/dmi/id/product_name";

    public string Language { get; } = language;

    public string DeviceModel { get; } = deviceModel;

    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    public string ProductName => GameInfo.ProductName;

    public string PackageId { get; } = packageId;

    public string Version => GameInfo.Version;

    /// <summary>
    /// Only null falls through to detection; a forced language is taken as given. The environment
    /// delegate lets a caller supply LANG without changing the process.
    /// </summary>
    public static DesktopSystemInfo Detect(string? forcedLanguage, GameSettings settings, Func<string, string?>? environment = null) =>
        new(forcedLanguage ?? SystemLanguage(environment ?? Environment.GetEnvironmentVariable), ReadDeviceModel(), settings.PackageId);

    /// <summary>The process culture, or the language of <c>LANG</c> ("ru_RU.UTF-8" → "ru-RU") when the culture is invariant.</summary>
    public static string SystemLanguage(Func<string, string?> environment)
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (culture.Length > 0)
        {
            return culture;
        }

        var lang = environment("LANG") ?? string.Empty;
        // Cuts at the first '.' or '@', so "de_DE@euro" gives "de-DE", while "C.UTF-8" becomes "C"
        // and ends as "en", as an unset LANG does.
        var name = lang.Split('.', '@')[0].Replace('_', '-');
        return name.Length > 0 && name != "C" && name != "POSIX" ? name : "en";
    }

    private static string ReadDeviceModel()
    {
        try
        {
            // Trim drops the newline that ends the file's text; a missing or blank file gives
            // "Desktop".
            var model = File.Exists(DmiProductName) ? File.ReadAllText(DmiProductName).Trim() : string.Empty;
            return model.Length > 0 ? model : "Desktop";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "Desktop";
        }
    }
}
