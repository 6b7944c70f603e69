using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level146;

/// <summary>The keypad beside the door: the digits the open flowers show open it.</summary>
public sealed class Level146Keyboard : HintedKeyboard;
