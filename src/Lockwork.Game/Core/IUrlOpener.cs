namespace Lockwork.Game.Core;

/// <summary>Opens an address in the platform's browser, store or mail app.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
