namespace Lockwork.Game.Toolkit;

/// <summary>Which way a <see cref="TiltBehaviours"/> wants the phone tilted.</summary>
public enum TiltDirection
{
    LEFT = 0,
    RIGHT = 1,
    ANY = 2,
}
