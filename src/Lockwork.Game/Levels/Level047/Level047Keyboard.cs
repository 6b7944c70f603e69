using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level047;

/// <summary>The keypad beside the door: the right code opens it through the keypad's default action.</summary>
public sealed class Level047Keyboard : Keyboard;
