using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level107;

/// <summary>
/// Watches the three cubes: a row of one colour lights a lamp in it and scrambles the cubes; lamps
/// of all four colours open the door.
/// </summary>
public sealed class Level107BoxController : Component
{
    private const float LampSeconds = 0.3f;
    private const float LitBelow = 0.1f;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.2f;

    private static readonly Level107CubeColor[] Colors = [Level107CubeColor.RED, Level107CubeColor.GREEN, Level107CubeColor.BLUE, Level107CubeColor.YELLOW];

    public List<Level107Cube> cubes = [];

    /// <summary>Transparent until lit, filled in list order whatever their colour.</summary>
    public List<SpriteRenderer> lamps = [];

    public LocationController controller = null!;

    public Node door = null!;

    public bool isActiveRed;
    public bool isActiveGreen;
    public bool isActiveBlue;
    public bool isActiveYellow;

    private int lampsLighting;

    /// <summary>A lamp is lighting or the door is opening: cubes ignore taps.</summary>
    public bool IsBusy { get; private set; }

    public bool IsComplete { get; private set; }

    private bool AllLit => isActiveRed && isActiveGreen && isActiveBlue && isActiveYellow;

    /// <summary>Lights a lamp for each unlit colour all three cubes show; the fourth colour opens the door.</summary>
    public void CheckCubes()
    {
        if (IsComplete)
        {
            return;
        }

        foreach (var color in Colors)
        {
            if (IsLit(color))
            {
                continue;
            }

            if (cubes.All(cube => cube.cubeColor == color))
            {
                SetLit(color);
                LightLamp(color);
            }
        }

        // The scramble after a lamp tests the cubes again; the room stays busy until every lamp has lit.
        IsBusy = lampsLighting > 0;

        if (AllLit && !IsComplete)
        {
            IsBusy = true;
            IsComplete = true;
            door.ShakeScale(ShakeSeconds, ShakeStrength, vibrato: 10, randomness: 90f, fadeOut: true)
                .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Unlock))
                .OnComplete(() => controller.CompleteLevel(true));
        }
    }

    private static Color LampColor(Level107CubeColor color) => color switch
    {
        Level107CubeColor.RED => new Color32(255, 0, 0, 200),
        Level107CubeColor.GREEN => new Color32(100, 255, 0, 200),
        Level107CubeColor.BLUE => new Color32(0, 100, 255, 200),
        _ => new Color32(255, 255, 0, 200),
    };

    private void LightLamp(Level107CubeColor color)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        // A lamp lit in the same frame still reads dark: skip it while it fades in.
        if (lamps.Find(lamp => lamp.Color.A < LitBelow && !Tween.IsTweening(lamp)) is { } lamp)
        {
            lampsLighting++;
            lamp.ColorTo(LampColor(color), LampSeconds).OnComplete(() =>
            {
                lampsLighting--;
                IsBusy = IsComplete || lampsLighting > 0;
            });
        }

        if (!AllLit)
        {
            foreach (var cube in cubes)
            {
                cube.ResetColor();
            }
        }
    }

    private bool IsLit(Level107CubeColor color) => color switch
    {
        Level107CubeColor.RED => isActiveRed,
        Level107CubeColor.GREEN => isActiveGreen,
        Level107CubeColor.BLUE => isActiveBlue,
        _ => isActiveYellow,
    };

    private void SetLit(Level107CubeColor color)
    {
        switch (color)
        {
            case Level107CubeColor.RED:
                isActiveRed = true;
                break;
            case Level107CubeColor.GREEN:
                isActiveGreen = true;
                break;
            case Level107CubeColor.BLUE:
                isActiveBlue = true;
                break;
            default:
                isActiveYellow = true;
                break;
        }
    }
}
