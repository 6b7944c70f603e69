/*
 * Answers system queries from plain settable properties, so a test can change a value before the
 * code under test reads it.
 */
using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Hosting;

/// <summary>System facts for tests: fixed, settable values.</summary>
public sealed class FixedSystemInfo : ISystemInfo
{
    public string Language { get; set; } = "en";

    public string DeviceModel { get; set; } = "Test Device";

    public string OperatingSystem { get; set; } = "Test OS 1.0";

    public string ProductName { get; set; } = "Lockwork Tower";

    public string Version { get; set; } = "1.0.0";

    /// <summary>
    /// Read from a fresh GameSettings, so the default follows that class.
    /// </summary>
    public string PackageId { get; set; } = new GameSettings().PackageId;
}
