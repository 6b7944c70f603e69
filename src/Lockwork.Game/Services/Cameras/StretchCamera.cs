using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Services.Cameras;

/// <summary>
/// Fits the camera to the design size: whatever the screen's shape, it shows the same world area
/// of the design's proportions, stretched to fill the screen. Only the projection's two scale
/// terms change; it acts once, when the camera is created.
/// </summary>
public sealed class StretchCamera : Component
{
    public float designWidth = Camera.DesignWidth;

    public float designHeight = Camera.DesignHeight;

    protected override void Awake()
    {
        if (Node.GetComponent<Camera>() is not { } camera)
        {
            Log.Warning($"StretchCamera on '{Node}' finds no camera on its node.");
            return;
        }

        var projection = camera.Projection;
        projection.M11 = designHeight / (camera.OrthographicSize * designWidth);
        projection.M22 = 1f / camera.OrthographicSize;
        camera.Projection = projection;
    }
}
