namespace Lockwork.Desktop.Startup;

/// <summary>
/// The tag of the node the smoke test clicks. The game tags the first thing a player taps in its
/// start-up scene; the demo scene tags its door button.
/// </summary>
internal static class SmokeTarget
{
    public const string Tag = "SmokeTarget";
}
