namespace Lockwork.Engine.Platform;

/// <summary>
/// What the player asked for when starting the game (the desktop's <c>--level</c> and <c>--lang</c>).
/// The start-up scene reads it from the world's services and goes straight to that room.
/// </summary>
/// <param name="Level">The room to open at once, or none for the usual start.</param>
/// <param name="Language">A language forced for this run, or none to follow the system.</param>
public sealed record StartOptions(int? Level = null, string? Language = null);
