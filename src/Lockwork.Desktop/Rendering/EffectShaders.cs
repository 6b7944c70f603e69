/*
 * Compiles the two effect shaders and feeds them their uniforms. The constructor loads both
 * programs and looks up the uniform locations once; after that SetLightMask or SetBlur is called
 * before the matching shader is switched on for drawing. The values stay in the GPU program until
 * the next call replaces them, so each pass has to set its own. Construction, use and disposal all
 * need a live graphics context.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Raylib_cs;
using Color = Lockwork.Engine.Color;

namespace Lockwork.Desktop.Rendering;

/// <summary>
/// The fragment shaders of the GPU effect passes (GLSL 330, over Raylib's default vertex shader):
/// the light mask and the two halves of a separable Gaussian blur.
/// </summary>
internal sealed unsafe class EffectShaders : IDisposable
{
    /// <summary>Discs one light-mask pass can hold; more are dropped with a warning.</summary>
    public const int MaxLights = 32;

    // Texture coordinates carry output pixels. Each disc clears the darkness fully inside
    // radius * (1 - softness) and linearly less out to its radius; overlapping discs multiply.
    private const string LightMaskSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform vec4 darkness;
        uniform vec4 lights[32];
        uniform int lightCount;
        out vec4 finalColor;
        void main()
        {
            float keep = 1.0;
            for (int i = 0; i < lightCount; i++)
            {
                vec4 light = lights[i];
                float inner = light.z * (1.0 - light.w);
                float d = distance(fragTexCoord, light.xy);
                float lit = d <= inner ? 1.0 : clamp((light.z - d) / max(light.z - inner, 1e-4), 0.0, 1.0);
                keep *= 1.0 - lit;
            }
            finalColor = darkness * keep;
        }
        """;

    /// <summary>
    /// One direction of the blur; texelStep picks the axis. Samples reach three sigmas to each
    /// side, so sigma 2 gives radius 6 and 13 samples. Dividing by the summed weights keeps flat
    /// areas at their brightness although the curve is cut off. Sigma must be above zero, as it is
    /// a divisor.
    /// </summary>
    private const string BlurSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelStep;
        uniform float sigma;
        out vec4 finalColor;
        void main()
        {
            int radius = int(ceil(sigma * 3.0));
            vec4 sum = vec4(0.0);
            float total = 0.0;
            for (int i = -radius; i <= radius; i++)
            {
                float w = exp(-float(i * i) / (2.0 * sigma * sigma));
                sum += texture(texture0, fragTexCoord + texelStep * float(i)) * w;
                total += w;
            }
            finalColor = sum / total;
        }
        """;

    private readonly Vector4[] lightData = new Vector4[MaxLights];
    private readonly int darknessLocation;
    private readonly int lightsLocation;
    private readonly int lightCountLocation;
    private readonly int texelStepLocation;
    private readonly int sigmaLocation;
    private bool warnedAboutLights;

    public EffectShaders()
    {
        LightMask = Raylib.LoadShaderFromMemory(null, LightMaskSource);
        Blur = Raylib.LoadShaderFromMemory(null, BlurSource);
        // Checked before the locations are looked up, so a driver that rejects either shader stops
        // start-up instead of giving wrong pictures later.
        if (!Raylib.IsShaderValid(LightMask) || !Raylib.IsShaderValid(Blur))
        {
            throw new InvalidOperationException("The effect shaders do not compile on this GPU driver.");
        }

        darknessLocation = Raylib.GetShaderLocation(LightMask, "darkness");
        lightsLocation = Raylib.GetShaderLocation(LightMask, "lights");
        lightCountLocation = Raylib.GetShaderLocation(LightMask, "lightCount");
        texelStepLocation = Raylib.GetShaderLocation(Blur, "texelStep");
        sigmaLocation = Raylib.GetShaderLocation(Blur, "sigma");
    }

    public Shader LightMask { get; }

    public Shader Blur { get; }

    public void SetLightMask(Color darkness, ReadOnlySpan<LightDisc> lights)
    {
        if (lights.Length > MaxLights && !warnedAboutLights)
        {
            // The flag limits the warning to one per instance, since the same mask may come back
            // every frame.
            warnedAboutLights = true;
            Log.Warning($"A light mask has {lights.Length} lights; the GPU draws the first {MaxLights}.");
        }

        var count = Math.Min(lights.Length, MaxLights);
        for (var i = 0; i < count; i++)
        {
            // Packed in the order the shader reads: x, y, radius, softness. Radius 100 with
            // softness 0.25 is fully clear out to 75; at distance 90 lit is (100 - 90) / 25 = 0.4,
            // so 0.6 of the darkness stays.
            lightData[i] = new Vector4(lights[i].Center, lights[i].Radius, Math.Clamp(lights[i].Softness, 0f, 1f));
        }

        // The shader scales all four channels by the same factor, which is right only for a
        // premultiplied colour.
        var premultiplied = DrawCommand.Premultiply(darkness);
        var dark = new Vector4(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        Raylib.SetShaderValue(LightMask, darknessLocation, &dark, ShaderUniformDataType.Vec4);
        fixed (Vector4* data = lightData)
        {
            // With no lights one element is still sent, so the upload never has length zero. Its
            // content does not matter: lightCount is 0, the shader's loop does not run and the
            // darkness covers everything.
            Raylib.SetShaderValueV(LightMask, lightsLocation, data, ShaderUniformDataType.Vec4, Math.Max(count, 1));
        }

        Raylib.SetShaderValue(LightMask, lightCountLocation, &count, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// texelStep is the distance between samples in texture coordinates: one over the width for the
    /// horizontal pass, one over the height for the vertical.
    /// </summary>
    public void SetBlur(Vector2 texelStep, float sigma)
    {
        Raylib.SetShaderValue(Blur, texelStepLocation, &texelStep, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Blur, sigmaLocation, &sigma, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(LightMask);
        Raylib.UnloadShader(Blur);
    }
}
