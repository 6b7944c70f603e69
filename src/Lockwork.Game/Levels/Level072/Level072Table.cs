using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level072;

/// <summary>
/// The table the egg is broken on: the egg from the box lands on it, cracks on the sixth blow and
/// shows the needle; breaking the needle undoes the villain.
/// </summary>
public sealed class Level072Table : Component
{
    /// <summary>Blows the egg takes before it breaks on the next one.</summary>
    public const int BlowsBeforeBreak = 5;

    private const float EggFadeSeconds = 0.5f;
    private const float TableSeconds = 0.3f;
    private const float HiddenTableY = -1.9f;
    private const float EggShakeSeconds = 0.3f;
    private const float EggLift = 0.3f;
    private const float EggLiftSeconds = 0.2f;
    private const float ShellSpread = 0.4f;
    private const float ShellSeconds = 0.3f;
    private const float NeedleShowSeconds = 0.5f;

    public Collider2D boxEgg = null!;

    /// <summary>The egg on the table; its collider starts disabled.</summary>
    public Collider2D egg = null!;

    public Node leftEggPart = null!;
    public Node rightEggPart = null!;

    /// <summary>The needle, transparent with its collider off until the egg breaks.</summary>
    public SpriteRenderer nidle = null!;

    public SpriteRenderer koshei = null!;

    /// <summary>The crow that flies off when the villain falls; it starts transparent.</summary>
    public SpriteRenderer crow = null!;

    public LocationController controller = null!;

    public TutorialStar? starBoxEgg;
    public TutorialStar? starNidel;

    public int eggTapCount;
    public bool isBrakeEgg;

    /// <summary>The egg in the box was tapped: it moves onto the table, which rises into view.</summary>
    public void ShowTable()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        boxEgg.Enabled = false;
        boxEgg.GetComponent<SpriteRenderer>()?.FadeTo(0f, EggFadeSeconds);
        Node.ScaleTo(1f, TableSeconds);
        Node.MoveLocalYTo(0f, TableSeconds).OnComplete(() =>
        {
            egg.Enabled = true;
            starNidel?.AddToLevelList();
        });
        starBoxEgg?.Complete();
    }

    /// <summary>A blow on the egg: it shakes, and the sixth blow cracks it open.</summary>
    public void TapEgg()
    {
        if (isBrakeEgg)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Iron);
        var eggNode = egg.Node;
        if (eggTapCount < BlowsBeforeBreak)
        {
            egg.Enabled = false;
            Tween.Kill(eggNode, complete: true);
            eggNode.ShakePosition(EggShakeSeconds, new Vector3(0.2f, 0.2f, 0f), 10, 90f, snapping: false, fadeOut: true).OnComplete(() =>
            {
                eggTapCount++;
                egg.Enabled = true;
            });
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        isBrakeEgg = true;
        egg.Enabled = false;
        var restY = eggNode.LocalPosition.Y;
        eggNode.MoveLocalYTo(restY + EggLift, EggLiftSeconds).OnComplete(() =>
        {
            leftEggPart.MoveLocalXTo(leftEggPart.LocalPosition.X - ShellSpread, ShellSeconds);
            leftEggPart.RotateLocalTo(new Vector3(0f, 0f, 35f), ShellSeconds);
            rightEggPart.MoveLocalXTo(rightEggPart.LocalPosition.X + ShellSpread, ShellSeconds);
            rightEggPart.RotateLocalTo(new Vector3(0f, 0f, -35f), ShellSeconds);
            eggNode.MoveLocalYTo(restY, EggLiftSeconds);
            nidle.FadeTo(1f, NeedleShowSeconds).OnComplete(() =>
            {
                if (nidle.GetComponent<Collider2D>() is { } collider)
                {
                    collider.Enabled = true;
                }
            });
        });
    }

    /// <summary>The needle is broken: the villain withers away and his crow flies off.</summary>
    public void TapNidle()
    {
        starNidel?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (nidle.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        nidle.Node.MoveLocalYTo(nidle.Node.LocalPosition.Y + 0.2f, 0.2f);
        nidle.FadeTo(0f, 0.3f).OnComplete(() =>
        {
            nidle.Node.SetActive(false);
            Node.ScaleTo(0f, TableSeconds);
            Node.MoveLocalYTo(HiddenTableY, TableSeconds);
            AudioManager.Instance?.PlaySound(SoundNames.Crow);
            crow.FadeTo(1f, 0.3f);
            var villain = koshei.Node;
            villain.ScaleTo(0f, 0.35f).OnComplete(() => controller.CompleteLevel(true));
            villain.RotateLocalTo(new Vector3(0f, 0f, 359f), 1f, RotateMode.FastBeyond360).SetDelay(0.1f);
            koshei.FadeTo(0f, 0.1f).SetDelay(0.1f);
            crow.Node.MoveLocalTo(new Vector3(-4f, 2.3f, crow.Node.LocalPosition.Z), 1.5f).SetDelay(0.25f);
        });
    }
}
