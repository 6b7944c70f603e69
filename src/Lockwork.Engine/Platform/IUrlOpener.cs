namespace Lockwork.Engine.Platform;

/// <summary>Opens web pages, store pages and mail drafts outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Hands the address to the system; false when it is refused or cannot be opened.</summary>
    bool Open(string url);
}
