namespace Lockwork.Game.Core;

/// <summary>Opens an address in the platform's browser, store or mail app.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address is refused or cannot be opened.</summary>
    bool Open(string url);
}
