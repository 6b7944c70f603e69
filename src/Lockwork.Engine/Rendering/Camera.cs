using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// The orthographic game camera looking along +z. Screen positions are design pixels of the
/// 480 × 800 frame, origin bottom-left, y up, whatever the window size.
/// </summary>
public sealed class Camera : Component
{
    public const float DesignWidth = 480f;
    public const float DesignHeight = 800f;

    /// <summary>Half the visible height in world units (4 shows the 8-unit-high design area).</summary>
    public float OrthographicSize { get; set; } = 4f;

    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = new(0.08f, 0.07f, 0.09f);

    public static float Aspect => DesignWidth / DesignHeight;

    /// <summary>The camera that renders the world (the first one created).</summary>
    public static Camera? Main => World.CurrentOrNull?.FindObjectOfType<Camera>();

    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var centre = Node.Position;
        var x = centre.X + (((screen.X / DesignWidth) - 0.5f) * 2f * HalfWidth);
        var y = centre.Y + (((screen.Y / DesignHeight) - 0.5f) * 2f * OrthographicSize);
        return new Vector3(x, y, 0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Node.Position;
        var x = ((((world.X - centre.X) / (2f * HalfWidth)) + 0.5f) * DesignWidth);
        var y = ((((world.Y - centre.Y) / (2f * OrthographicSize)) + 0.5f) * DesignHeight);
        return new Vector2(x, y);
    }
}
