namespace Lockwork.Game.Core;

/// <summary>The running application as a whole.</summary>
public interface IApplication
{
    /// <summary>Ends the application.</summary>
    void Quit();
}
