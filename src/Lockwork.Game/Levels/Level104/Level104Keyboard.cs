using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level104;

/// <summary>The keypad beside the door: the right code opens it through the keypad's default action.</summary>
public sealed class Level104Keyboard : HintedKeyboard;
