namespace Lockwork.Game.Services.Desktop;

/// <summary>The desktop's notification area.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string body);
}
