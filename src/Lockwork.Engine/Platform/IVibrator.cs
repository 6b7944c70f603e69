namespace Lockwork.Engine.Platform;

/// <summary>The device's vibration motor (on the desktop, a short jolt of the view).</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}
