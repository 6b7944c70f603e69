using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.UI;

namespace Lockwork.Game.Services.Desktop;

/// <summary>The stand-in rewarded video: counts down in game time and reports once how it ended.</summary>
internal sealed class RewardedVideoCountdown(float seconds, UILabel countdown, UIImage progress, Action<bool> onClosed) : Component
{
    private float elapsed;
    private bool closed;

    /// <summary>Ends the video: <paramref name="finished"/> when it ran to the end.</summary>
    public void Close(bool finished)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        Node.Destroy();
        onClosed(finished);
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        elapsed += World.DeltaTime;
        Show();
        if (elapsed >= seconds - 1e-4f)
        {
            Close(finished: true);
        }
    }

    private void Show()
    {
        var remaining = Math.Max(0, (int)MathF.Ceiling(seconds - elapsed - 1e-4f));
        if (countdown.formatArgs is not [int shown] || shown != remaining)
        {
            countdown.formatArgs = [remaining];
            countdown.UpdateLabel();
        }
        progress.FillAmount = Math.Clamp(elapsed / seconds, 0f, 1f);
    }
}
