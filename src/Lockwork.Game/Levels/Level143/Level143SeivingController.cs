using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level143;

/// <summary>
/// The sieve: a dropped bucket is poured into it while it is raised, a shake of the phone sifts the
/// sand through, and whatever the sand hid stays on the mesh.
/// </summary>
public sealed class Level143SeivingController : ShakePhoneBehaviours
{
    private const float pouringTime = 2.0f;
    private const float shakeTime = 1.0f;
    private const float flyTime = 0.3f;
    private const float endRotate = -89.0f;
    private const float SandDelay = 0.1f;
    private const float SiftedSandSeconds = 2f;
    private const float SettleSeconds = 0.5f;
    private static readonly Vector3 startPos = new(1.27f, -1.7f, -0.01f);
    private static readonly Vector3 endPos = new(-0.32f, 0.78f, -0.01f);
    private static readonly Vector3 RaisedScale = new(1f, 1.33f, 1f);

    /// <summary>The sieve at rest.</summary>
    public Node seive = null!;

    /// <summary>The sieve held up for sifting.</summary>
    public Node seive2 = null!;

    /// <summary>The bucket shown pouring into the raised sieve.</summary>
    public SpriteRenderer sandBucket = null!;

    /// <summary>Sand falling through the mesh.</summary>
    public SpriteRenderer seiveSand = null!;

    /// <summary>Sand lying in the sieve.</summary>
    public SpriteRenderer sand = null!;

    private bool isReadyForSeiving;
    private Level143Bucket? bucket;

    /// <summary>Raised when a sifting that found nothing has put the sieve down.</summary>
    public event Action? onSeived;

    /// <summary>Pours <paramref name="dropped"/> into the raised sieve.</summary>
    public void StartPouring(Level143Bucket dropped)
    {
        bucket = dropped;
        isReadyForSeiving = false;
        StartRoutine(Pouring());
    }

    /// <summary>The shake handler: sifts once the sand is in.</summary>
    public void StartSeiving()
    {
        active = false;
        if (isReadyForSeiving)
        {
            StartRoutine(Sifting());
        }
    }

    public void EndSeiving()
    {
        MoveSieveDown();
        onSeived?.Invoke();
    }

    public void MoveSieveUp()
    {
        seive.MoveTo(endPos, flyTime);
        seive.RotateTo(new Vector3(0f, 0f, endRotate), flyTime);
        seive.ScaleTo(RaisedScale, flyTime).OnComplete(() =>
        {
            seive2.SetActive(true);
            seive.SetActive(false);
        });
    }

    public void MoveSieveDown()
    {
        seive2.SetActive(false);
        seive.SetActive(true);
        seive.MoveTo(startPos, flyTime);
        seive.RotateTo(Vector3.Zero, flyTime, RotateMode.Fast);
        seive.ScaleTo(Vector3.One, flyTime);
    }

    public void MoveBucketUp()
    {
        sandBucket.Color = Color.White with { A = 0f };
        sandBucket.FadeTo(1f, flyTime).SetDelay(flyTime);
        sandBucket.Node.SetActive(true);
    }

    public void MoveBucketDown()
    {
        bucket?.Show();
        sandBucket.Node.SetActive(false);
    }

    protected override void Start()
    {
        onShakeComplete += StartSeiving;
        active = false;
    }

    private IEnumerator Pouring()
    {
        MoveSieveUp();
        MoveBucketUp();
        sand.Node.SetActive(true);
        sand.FadeTo(1f, pouringTime).SetDelay(SandDelay);
        sandBucket.Node.ShakeScale(pouringTime, 0.05f, vibrato: 10, randomness: 90, fadeOut: true);
        yield return Wait.Seconds(pouringTime);
        isReadyForSeiving = true;
        MoveBucketDown();
        Activate();
        yield return Wait.Frame;
    }

    private IEnumerator Sifting()
    {
        seive2.ShakePosition(shakeTime, 0.03f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        seiveSand.Node.SetActive(true);
        seiveSand.Color = Color.White;
        seiveSand.FadeTo(0f, SiftedSandSeconds).OnComplete(() =>
        {
            sand.Node.SetActive(false);
            seiveSand.Node.SetActive(false);
        });
        sand.FadeTo(0f, shakeTime);

        if (bucket?.gem is { } gem)
        {
            gem.Show();
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            yield return Wait.Seconds(SettleSeconds);
        }
        else
        {
            yield return Wait.Seconds(shakeTime);
            EndSeiving();
            yield return Wait.Seconds(SettleSeconds);
        }

        isReadyForSeiving = false;
        yield return Wait.Frame;
    }
}
