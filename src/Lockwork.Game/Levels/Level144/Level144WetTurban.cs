/*
 * Runs the second half of a turban's trip: Show brings the wet twin out after a dip, and a throw
 * that hits a burning fire puts it away, frees the dry turbans and lowers that fire.
 */
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level144;

/// <summary>A wet turban: thrown on a burning fire it lowers it; anywhere else it comes back.</summary>
public sealed class Level144WetTurban : Component
{
    public Level144TurbanController turbans = null!;

    public Level144TurbanColors color;

    private Entity? entity;

    public void Show()
    {
        // The node is built inactive, so the set-up happens on the first Show; keeping the entity
        // ensures Throw is subscribed only once, however often the turban returns.
        if (entity is null)
        {
            entity = Node.GetComponent<Entity>()!;
            entity.IsDestroy = false;
            entity.onUse += Throw;
        }

        entity.Enabled = true;
        Node.SetActive(true);
    }

    private void Throw()
    {
        // A missing target, one without a fire component or a fire already out changes nothing:
        // the turban stays out and the dry ones stay locked.
        if (entity!.usedObj?.GetComponent<Level144Ashe>() is not { IsStewed: false } fire)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Steam);
        Node.Position = entity.startPosition;
        entity.Enabled = false;
        Node.SetActive(false);
        turbans.SetMovable(true);
        fire.ThrowTurban(color);
    }
}
