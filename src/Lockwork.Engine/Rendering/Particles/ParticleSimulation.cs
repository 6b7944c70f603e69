/*
 * Live emitters register themselves here when enabled and leave when disabled; each step simulates
 * those whose node is not paused.
 */
namespace Lockwork.Engine.Rendering;

/// <summary>Advances every live particle emitter once a frame, after the frame's logic.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleEmitter> emitters = [];

    public FramePhase Phase => FramePhase.LateUpdate;

    public void Step(World world)
    {
        // Counting down keeps the remaining indices valid if the current emitter is removed.
        for (var i = emitters.Count - 1; i >= 0; i--)
        {
            if (!SceneClock.IsPaused(emitters[i].Node))
            {
                emitters[i].Simulate(World.DeltaTime);
            }
        }
    }

    internal void Add(ParticleEmitter emitter)
    {
        // A second entry would simulate the emitter twice a frame, doubling its speed.
        if (!emitters.Contains(emitter))
        {
            emitters.Add(emitter);
        }
    }

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);
}
