using System.Diagnostics;
using Lockwork.Engine.Platform;

namespace Lockwork.Desktop.Platform;

/// <summary>Starts programs; tests record the start requests instead.</summary>
internal interface IProcessStarter
{
    bool Start(ProcessStartInfo info);
}

/// <summary>Starts a program and lets it run on its own.</summary>
internal sealed class SystemProcessStarter : IProcessStarter
{
    public bool Start(ProcessStartInfo info) => DetachedProcess.Start(info);
}
