/*
 * Runs the chain puzzle for the jellyfish below its node. Two seconds after the start, Wake turns
 * their colliders on and resets the field. Each accepted tap then comes in through AddMedusa,
 * which lights the link from the previous jellyfish and tests whether every link is lit. A wrong
 * tap makes the jellyfish schedule ResetField, which clears the chain, flags, links and counter
 * together.
 */
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level129;

/// <summary>
/// The field of jellyfish: a chain started at the unlit one and grown neighbour by neighbour lights
/// each link it runs along; with every link lit the jellyfish rise and the door opens.
/// </summary>
public sealed class Level129ConnectingsController : Component
{
    private const float WakeSeconds = 2f;
    private const int MedusaTotal = 8;

    public List<Level129Medusa> medusas = [];

    public List<Level129Connectings> connectings = [];

    public LocationController controller = null!;

    public Level129Medusa? activeMedusa;

    /// <summary>
    /// Jellyfish still to join; it drops by one per accepted tap and returns to the total at zero
    /// or on a reset.
    /// </summary>
    public int medusasCount = MedusaTotal;

    public Level129Medusa? GetActiveMedusa() => activeMedusa;

    public void ClearActiveMedusa() => activeMedusa = null;

    public void ResetField()
    {
        ClearActiveMedusa();
        foreach (var medusa in medusas)
        {
            medusa.ShowDefault();
            medusa.isActive = false;
        }

        foreach (var link in connectings)
        {
            link.ElectricityState(false);
        }

        medusasCount = MedusaTotal;
    }

    public void AddMedusa(Level129Medusa medusa)
    {
        // The first jellyfish has no predecessor and lights nothing, so a chain of eight lights
        // seven links.
        if (activeMedusa is { } last)
        {
            foreach (var link in connectings.Where(link => link.medusaConnections.Contains(last) && link.medusaConnections.Contains(medusa)))
            {
                link.ElectricityState(true);
            }

            CheckConnectings();
        }

        // Moved on only after the link search, which needs the previous jellyfish as its other
        // end.
        activeMedusa = medusa;
        medusasCount--;
        if (medusasCount == 0)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            ClearActiveMedusa();
            medusasCount = MedusaTotal;
        }
    }

    protected override void Start() => Invoke(Wake, WakeSeconds);

    private void Wake()
    {
        foreach (var medusa in medusas)
        {
            medusa.ActiveMedusas(true);
        }

        ResetField();
    }

    private void CheckConnectings()
    {
        if (!connectings.All(link => link.IsActive))
        {
            return;
        }

        foreach (var medusa in medusas)
        {
            // With the colliders off, taps no longer reach the jellyfish while they rise.
            medusa.ActiveMedusas(false);
        }

        Node.MoveLocalYTo(8f, 1f).SetEase(Ease.InOutExpo).SetDelay(0.5f)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Water2))
            .OnComplete(() => controller.CompleteLevel(true));
    }
}
