namespace Lockwork.Engine.Animation;

/// <summary>A method called by name, with an optional string, int or float argument, at a time in a clip.</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
