namespace Lockwork.Engine.Platform;

/// <summary>The running application as a whole.</summary>
public interface IApplication
{
    /// <summary>Ends the game once the current frame is done.</summary>
    void Quit();
}
