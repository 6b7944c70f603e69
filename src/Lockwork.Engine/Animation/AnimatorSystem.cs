namespace Lockwork.Engine.Animation;

/// <summary>Advances and samples every live animator once a frame, after tweens, in the order they became live.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator> animators = [];
    private readonly List<Animator> stepping = [];

    public FramePhase Phase => FramePhase.LateUpdate;

    public void Register(Animator animator) => animators.Add(animator);

    public void Unregister(Animator animator) => animators.Remove(animator);

    public void Step(World world)
    {
        // Clip events may enable, disable or add animators; this frame steps the ones live at its start.
        stepping.AddRange(animators);
        foreach (var animator in stepping)
        {
            if (!animator.IsActiveAndEnabled || !animator.HasStarted || SceneClock.IsPaused(animator.Node))
            {
                continue;
            }

            try
            {
                animator.Tick(World.DeltaTime);
            }
            catch (Exception ex)
            {
                world.ReportError(ex, animator.ToString());
            }
        }

        stepping.Clear();
    }
}
