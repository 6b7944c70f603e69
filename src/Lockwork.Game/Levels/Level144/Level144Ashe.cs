using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level144;

/// <summary>
/// A fire: each wet turban thrown on it lowers it a step; left alone for ten seconds it grows back a
/// step, up to its start power, until it is out for good.
/// </summary>
public sealed class Level144Ashe : Component
{
    private const float time = 10.0f;
    private const int RegrowthSteps = 50;
    private const float StepSeconds = time / RegrowthSteps;

    public Node steam = null!;
    public Node weakFlame = null!;
    public Node flame = null!;

    public SpriteRenderer blackTurban = null!;
    public SpriteRenderer yellowTurban = null!;
    public SpriteRenderer whiteTurban = null!;

    /// <summary>The power the fire starts with and grows back to.</summary>
    public Level144FirePower startfire = Level144FirePower.Flame;

    private Level144FirePower fire;
    private SpriteRenderer? turban;
    private Routine? regrowth;

    /// <summary>Raised every time a turban lowers the fire.</summary>
    public event Action? onStewing;

    /// <summary>The fire is out.</summary>
    public bool IsStewed { get; private set; }

    public Level144FirePower Fire => fire;

    /// <summary>A wet turban lands on the fire and lowers it a step.</summary>
    public void ThrowTurban(Level144TurbanColors color)
    {
        blackTurban.Node.SetActive(false);
        yellowTurban.Node.SetActive(false);
        whiteTurban.Node.SetActive(false);
        turban = color switch
        {
            Level144TurbanColors.Black => blackTurban,
            Level144TurbanColors.Yellow => yellowTurban,
            _ => whiteTurban,
        };
        turban.Node.SetActive(true);
        turban.Color = Color.White;
        SetPower(fire - 1);
        RestartRegrowth();
        onStewing?.Invoke();
    }

    protected override void Start() => SetPower(startfire);

    private void SetPower(Level144FirePower power)
    {
        fire = power;
        IsStewed = false;
        weakFlame.SetActive(false);
        flame.SetActive(false);
        steam.SetActive(false);
        switch (power)
        {
            case Level144FirePower.Flame:
                flame.SetActive(true);
                break;
            case Level144FirePower.WeakFlame:
                weakFlame.SetActive(true);
                break;
            case Level144FirePower.None:
                steam.SetActive(true);
                IsStewed = true;
                break;
        }
    }

    private void RestartRegrowth()
    {
        StopRoutine(regrowth);
        regrowth = fire == Level144FirePower.None ? null : StartRoutine(Regrowth());
    }

    /// <summary>The turban dries out (fades) over the period; then the fire grows a step.</summary>
    private IEnumerator Regrowth()
    {
        for (var i = 1; i <= RegrowthSteps; i++)
        {
            if (turban is not null)
            {
                turban.Color = Color.White with { A = 1f - (i / (float)RegrowthSteps) };
            }

            yield return Wait.Seconds(StepSeconds);
        }

        AudioManager.Instance?.PlaySound(SoundNames.Wind);
        if (turban is not null)
        {
            turban.Color = Color.White;
            turban.Node.SetActive(false);
        }

        if (fire < startfire)
        {
            SetPower(fire + 1);
        }

        if (fire != startfire)
        {
            RestartRegrowth();
        }
    }
}
