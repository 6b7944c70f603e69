namespace Lockwork.Game.UI;

/// <summary>The pages of the character window.</summary>
public enum UICharacterPages
{
    messagePage = 0,
    ratePage = 1,
}
