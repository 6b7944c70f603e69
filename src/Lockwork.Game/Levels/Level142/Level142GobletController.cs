using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level142;

/// <summary>
/// The shell game: the goblets close over the ball, mix for a few passes, and the player taps the
/// one that hides it. A wrong guess shows where it was and the game starts again.
/// </summary>
public sealed class Level142GobletController : Component
{
    private const float FirstCloseDelay = 1f;
    private const float ShuffleDelay = 0.5f;
    private const float RestartDelay = 1f;
    private const float WinShakeDelay = 1f;
    private const float HideSeconds = 0.8f;
    private const int MinPasses = 3;
    private const int MaxPasses = 6;
    private static readonly Vector3 BallUnderGoblet = new(0f, -0.37f, 0.01f);

    /// <summary>The three goblets, indexed 0 to 2.</summary>
    public List<Level142Goblet> goblets = [];

    public LocationController controller = null!;

    public Node ball = null!;

    /// <summary>Where the ball goes and how long the goblets mix: the room's seeded source.</summary>
    internal RoomRandom random = null!;

    /// <summary>The index of the goblet that holds the ball.</summary>
    public int keyState;

    private Level142Mixing mixing = null!;
    private int step;

    public bool IsValidGoblet(Level142Goblet goblet) => goblets[keyState] == goblet;

    public void Colliders(bool state)
    {
        foreach (var goblet in goblets)
        {
            goblet.Collider.Enabled = state;
        }
    }

    public void CloseAllGoblets()
    {
        foreach (var goblet in goblets)
        {
            goblet.CloseGoblet();
        }

        ball.SetActive(false);
        Invoke(ShuffleGoblets, ShuffleDelay);
    }

    public void ShuffleGoblets()
    {
        Colliders(false);
        keyState = random.Range(0, goblets.Count);
        var holder = goblets[keyState];
        ball.SetParent(holder.Node, keepWorld: false);
        ball.LocalPosition = BallUnderGoblet;
        holder.SubscribeOnOpen(() => ball.SetActive(true));
        holder.SubscribeOnClose(() => ball.SetActive(false));
        step = random.Range(MinPasses, MaxPasses + 1);
        mixing.Enabled = true;
    }

    /// <summary>The mixing finished a pass; after the last one the goblets take taps.</summary>
    public void EndMix()
    {
        step--;
        if (step > 0)
        {
            return;
        }

        mixing.Enabled = false;
        Colliders(true);
    }

    /// <summary>Opens every goblet but the tapped one, then judges the guess.</summary>
    public void OpenGoblets(Level142Goblet tapped)
    {
        foreach (var goblet in goblets)
        {
            goblet.star?.Complete();
            if (goblet != tapped)
            {
                goblet.OpenGoblet();
            }
        }

        if (IsValidGoblet(tapped))
        {
            Valid();
        }
        else
        {
            Invoke(CloseAllGoblets, RestartDelay);
        }
    }

    public void Valid() =>
        Node.Wiggle(0.2f, 0.1f)
            .SetDelay(WinShakeDelay)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Unlock))
            .OnComplete(() =>
            {
                foreach (var goblet in goblets)
                {
                    goblet.HideGoblet();
                }

                ball.GetComponent<SpriteRenderer>()?.FadeTo(0f, HideSeconds);
                controller.CompleteLevel(true);
            });

    protected override void Start()
    {
        random = RoomRandom.Of(World);
        mixing = Node.GetComponent<Level142Mixing>()!;
        mixing.Enabled = false;
        Invoke(CloseAllGoblets, FirstCloseDelay);
    }
}
