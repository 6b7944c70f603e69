namespace Lockwork.Game.Services.Network;

/// <summary>Tells whether the network answers, for features that stream from it.</summary>
public interface IConnectivityCheck
{
    /// <summary>Completes with true once the check address answered without an error; never faults.</summary>
    Task<bool> IsConnectedAsync();
}
