namespace Lockwork.Engine.Platform;

/// <summary>Facts about the machine and the installed game (for localisation, feedback mails, analytics).</summary>
public interface ISystemInfo
{
    /// <summary>The player's language as a culture name ("en", "ru-RU", "zh-Hans").</summary>
    string Language { get; }

    string DeviceModel { get; }

    string OperatingSystem { get; }

    string ProductName { get; }

    /// <summary>The game's version ("1.4.0").</summary>
    string Version { get; }

    /// <summary>The game's store package identifier.</summary>
    string PackageId { get; }
}
