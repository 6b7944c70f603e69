using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Bonus.PromoLevel05;

/// <summary>A stray tentacle: tapped, it flies back to its place on the octopus, once.</summary>
public sealed class PromoLevel05Tentacle : Component, IPointerClickHandler
{
    private const float FlySeconds = 0.5f;
    private const float TurnDelay = 0.2f;
    private const float TurnSeconds = 0.3f;

    public PromoLevel05Octopus octopus = null!;

    /// <summary>Where the tentacle belongs: its world position and rotation.</summary>
    public Node original = null!;

    private Collider2D? hitArea;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        Node.MoveTo(original.Position, FlySeconds);
        Node.RotateTo(original.EulerAngles, TurnSeconds).SetDelay(TurnDelay).OnComplete(() =>
        {
            Node.SetParent(octopus.Node, keepWorld: true);
            octopus.CheckTentacles();
        });
        if (hitArea is not null)
        {
            hitArea.Enabled = false;
        }
    }

    protected override void Start() => hitArea = GetComponent<Collider2D>();
}
