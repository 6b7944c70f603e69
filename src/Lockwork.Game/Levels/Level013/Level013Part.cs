using System.Numerics;
using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level013;

/// <summary>One picture tile riding on a ring; it knows where on its ring it belongs.</summary>
public sealed class Level013Part : Component
{
    private const float PositionTolerance = 0.2f;
    private const float AngleTolerance = 5f;

    /// <summary>The name of the tile that fits the shared slot from either ring.</summary>
    public const string SharedTileName = "HeartsBottom";

    /// <summary>Its solved position relative to its ring.</summary>
    public Vector2 validPos;

    /// <summary>The last result of <see cref="Check"/>.</summary>
    public bool isValid;

    /// <summary>The shared tile's solved height when it rides on the other ring.</summary>
    public float validPosBottomPart = -0.5f;

    /// <summary>Upright and on its place on the ring it rides on; the result is kept in <see cref="isValid"/>.</summary>
    public bool Check()
    {
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        isValid = Level013CircleController.IsNearZero(Node.LocalRotation.Z, AngleTolerance)
            && (Vector2.Distance(local, validPos) < PositionTolerance
                || (Node.Name == SharedTileName && Vector2.Distance(local, validPos with { Y = validPosBottomPart }) < PositionTolerance));
        return isValid;
    }
}
