namespace Lockwork.Engine.Tweening;

/// <summary>A tween with nothing to animate: it waits its duration, then completes with its action.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(TweenSystem system, float seconds, Action action)
        : base(system, seconds) => AddOnComplete(action);

    private protected override void ApplyLoop(int loop, float fraction)
    {
    }
}
