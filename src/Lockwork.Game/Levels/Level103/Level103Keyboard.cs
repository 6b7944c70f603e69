using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level103;

/// <summary>The keypad beside the door: the right code opens it through the keypad's default action.</summary>
public sealed class Level103Keyboard : HintedKeyboard;
