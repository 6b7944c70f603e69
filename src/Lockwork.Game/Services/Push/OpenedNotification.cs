namespace Lockwork.Game.Services.Push;

/// <summary>A notification the player opened; <paramref name="AdditionalData"/> is its extra data, if it has a payload.</summary>
public sealed record OpenedNotification(IReadOnlyDictionary<string, string>? AdditionalData);
