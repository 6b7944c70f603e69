using System.Diagnostics;
using System.Net;
using Lockwork.Engine;
using Lockwork.Engine.Platform;

namespace Lockwork.Game.Services.Desktop;

/// <summary>
/// Shows notifications with <c>notify-send</c> when it is installed; otherwise writes them to the
/// log. The program is started directly (no shell) and the texts are separate arguments after
/// "--", so no text can act as an option. Notifications are transient: they leave the notification
/// area once seen, so nothing stays behind for the game to clear.
/// </summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    private const int MaxTextLength = 500;

    private readonly string appName;
    private readonly string? program;
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="appName">The application name the notification server shows.</param>
    /// <param name="program">The notify-send executable; by default it is looked up on PATH.</param>
    /// <param name="start">Starts a program and tells whether it started; tests record instead.</param>
    public NotifySendNotifier(string appName, string? program = null, Func<ProcessStartInfo, bool>? start = null)
    {
        this.appName = appName;
        this.program = program ?? FindOnPath("notify-send");
        this.start = start ?? DetachedProcess.Start;
        if (this.program is null)
        {
            Log.Info("notify-send is not installed; reminders are written to the log instead.");
        }
    }

    public void Show(string title, string body)
    {
        if (program is null)
        {
            Log.Info($"Reminder: {title}: {body}");
            return;
        }

        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add($"--app-name={appName}");
        info.ArgumentList.Add("--hint=int:transient:1");
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(Clean(title));

        // Notification servers may read the body as markup.
        info.ArgumentList.Add(WebUtility.HtmlEncode(Clean(body)));
        if (!start(info))
        {
            Log.Warning("A reminder could not be shown: notify-send did not start.");
        }
    }

    private static string Clean(string text)
    {
        var kept = new string(text.Where(c => c == '\n' || !char.IsControl(c)).ToArray());
        return kept.Length <= MaxTextLength ? kept : kept[..MaxTextLength];
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
