namespace Lockwork.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> does.</summary>
public enum DrawKind
{
    /// <summary>A textured quad: <see cref="DrawCommand.Image"/> through <see cref="DrawCommand.Transform"/>, tinted.</summary>
    Image,

    /// <summary>A darkness layer over everything drawn so far, with soft lit discs cut out of it.</summary>
    LightMask,

    /// <summary>A Gaussian blur of everything drawn so far.</summary>
    Blur,
}
