namespace Lockwork.Engine.Tweening;

/// <summary>How a tween with several loops starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value again.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}

/// <summary>How a rotation tween reads its Euler target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way on each axis (350° to 10° turns +20°).</summary>
    Fast,

    /// <summary>Plain numeric interpolation of the Euler values (0° to 720° makes two full turns).</summary>
    FastBeyond360,

    /// <summary>The value is an amount added, turning about the node's own axes.</summary>
    LocalAxisAdd,

    /// <summary>The value is an amount added, turning about the world axes.</summary>
    WorldAxisAdd,
}

/// <summary>The curve through a path's waypoints.</summary>
public enum PathType
{
    /// <summary>Straight segments between the waypoints.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom curve that passes through every waypoint.</summary>
    CatmullRom,
}
