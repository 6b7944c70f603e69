using Lockwork.Engine.Rendering;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level116;

/// <summary>The bank of fog on a wisp: swept aside, it stops drifting and frees the wisp, which reveals the last one.</summary>
public sealed class Level116Fog : Drag
{
    public Level116Wisp fogWisp = null!;
    public Level116Wisp lastWisp = null!;

    public ParticleEmitter fogParticles = null!;

    protected override void Start()
    {
        base.Start();
        onComplete += () =>
        {
            fogWisp.ActivateWisp(true);
            fogParticles.Stop();
        };
        fogWisp.onClick += () =>
        {
            lastWisp.star?.AddToLevelList();
            lastWisp.ShowWisp();
            lastWisp.ActivateWisp(true);
        };
    }
}
