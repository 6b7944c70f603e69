using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// The orthographic game camera looking along +z. Screen positions are design pixels of the
/// 480 × 800 frame, origin bottom-left, y up, whatever the window size. What part of the world
/// fills that frame is the <see cref="Projection"/>'s: by default half <see cref="OrthographicSize"/>
/// units high and as wide as the screen's shape (<see cref="PixelWidth"/> × <see cref="PixelHeight"/>)
/// makes it.
/// </summary>
public sealed class Camera : Component
{
    public const float DesignWidth = 480f;
    public const float DesignHeight = 800f;

    /// <summary>The advert strip: the window's own band below the frame, never over it.</summary>
    public const float StripHeight = 64f;

    /// <summary>The whole window in design pixels: the frame and the strip under it.</summary>
    public const float WindowHeight = DesignHeight + StripHeight;

    private const float NearPlane = 0.3f;
    private const float FarPlane = 1000f;

    private Matrix4x4? customProjection;

    /// <summary>Half the visible height in world units (4 shows the 8-unit-high design area).</summary>
    public float OrthographicSize { get; set; } = 4f;

    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = new(0.08f, 0.07f, 0.09f);

    /// <summary>Pixel size of the screen the camera fills (the desktop letterboxes it to the design size).</summary>
    public int PixelWidth { get; set; } = (int)DesignWidth;

    public int PixelHeight { get; set; } = (int)DesignHeight;

    public static float Aspect => DesignWidth / DesignHeight;

    /// <summary>The camera that renders the world (the first one created).</summary>
    public static Camera? Main => World.CurrentOrNull?.FindObjectOfType<Camera>();

    /// <summary>
    /// The orthographic projection (System.Numerics layout: <c>M11</c> and <c>M22</c> are the
    /// horizontal and vertical scales). Set, it stays as given; until then it follows
    /// <see cref="OrthographicSize"/> and the screen's shape.
    /// </summary>
    public Matrix4x4 Projection
    {
        get => customProjection ?? Matrix4x4.CreateOrthographic(2f * OrthographicSize * PixelWidth / PixelHeight, 2f * OrthographicSize, NearPlane, FarPlane);
        set => customProjection = value;
    }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => 1f / Projection.M11;

    /// <summary>Half the visible height in world units.</summary>
    public float HalfHeight => 1f / Projection.M22;

    /// <summary>Goes back to the projection that follows the size and the screen.</summary>
    public void ResetProjection() => customProjection = null;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var centre = Node.Position;
        var x = centre.X + (((screen.X / DesignWidth) - 0.5f) * 2f * HalfWidth);
        var y = centre.Y + (((screen.Y / DesignHeight) - 0.5f) * 2f * HalfHeight);
        return new Vector3(x, y, 0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Node.Position;
        var x = (((world.X - centre.X) / (2f * HalfWidth)) + 0.5f) * DesignWidth;
        var y = (((world.Y - centre.Y) / (2f * HalfHeight)) + 0.5f) * DesignHeight;
        return new Vector2(x, y);
    }
}
