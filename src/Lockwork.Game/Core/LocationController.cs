using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Services.Analytics;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Core;

/// <summary>
/// The root of every room: its level number, the registries the hint button picks from (open
/// markers, armed shake and tilt detectors), the room shake, and the common ending of a level.
/// </summary>
public sealed partial class LocationController : Component
{
    /// <summary>The level number.</summary>
    public int id;

    /// <summary>The room's door, faded out on completion when asked to.</summary>
    public SpriteRenderer? door;

    /// <summary>The room's ambience loop.</summary>
    public AudioClip? environmentSound;

    private readonly List<TutorialStar> stars = [];
    private readonly List<ShakePhoneBehaviours> shake = [];
    private readonly List<TiltBehaviours> tilt = [];
    private bool isCompleteLevel;

    // The ending has stored what the solve earned; until then, leaving the room stores it.
    private bool isEarningStored;

    public void AddStar(TutorialStar star)
    {
        stars.Add(star);
        TopMenuController.Instance?.UpdateHintButton();
    }

    public void RemoveStar(TutorialStar star)
    {
        stars.Remove(star);
        TopMenuController.Instance?.UpdateHintButton();
    }

    /// <summary>Open markers still registered.</summary>
    public int GetStarCount() => stars.Count;

    /// <summary>The open marker at <paramref name="index"/>, in registration order.</summary>
    public TutorialStar GetStar(int index) => stars[index];

    public void AddShake(ShakePhoneBehaviours shake)
    {
        this.shake.Add(shake);
        TopMenuController.Instance?.UpdateHintButton();
    }

    public void RemoveShake(ShakePhoneBehaviours shake)
    {
        this.shake.Remove(shake);
        TopMenuController.Instance?.UpdateHintButton();
    }

    /// <summary>The first armed shake detector, or none.</summary>
    public ShakePhoneBehaviours? GetShake() => shake.FirstOrDefault();

    public void AddTilt(TiltBehaviours tilt)
    {
        this.tilt.Add(tilt);
        TopMenuController.Instance?.UpdateHintButton();
    }

    public void RemoveTilt(TiltBehaviours tilt)
    {
        this.tilt.Remove(tilt);
        TopMenuController.Instance?.UpdateHintButton();
    }

    /// <summary>The first armed tilt detector, or none.</summary>
    public TiltBehaviours? GetTilt() => tilt.FirstOrDefault();

    public int GetLevelID() => id;

    /// <summary>True once the level has ended (solved or skipped); rooms ignore input from then on.</summary>
    public bool IsCompleteLevel() => isCompleteLevel;

    /// <summary>
    /// Whether the level was the highest open one when it ended: the win window pays for it. Taken at
    /// the end itself, because the rate prompt lets the next level open before the window shows.
    /// </summary>
    public bool WasFrontierLevel { get; private set; }

    /// <summary>The room is solved; <paramref name="isHideDoor"/> fades the door out. Runs the ending once.</summary>
    public void CompleteLevel(bool isHideDoor)
    {
        if (isCompleteLevel)
        {
            Log.Debug($"Level {id} is already over; CompleteLevel ignored.");
            return;
        }

        EndLevel();
        TopMenuController.Instance?.GetInactionController()?.SetState(false);
        FBManager.Instance?.LogLevel_WinEvent(id);
        AppMetricaManager.Instance?.LogLevel_WinEvent(id);
        if (id == 30)
        {
            FBManager.Instance?.LogAchievedLevelEvent(30);
        }

        StartRoutine(EndLevelRoutine(isHideDoor));
    }

    /// <summary>Ends the level unsolved (the player paid for the skip). Runs the ending once; the door stays.</summary>
    public void SkipLevel()
    {
        if (isCompleteLevel)
        {
            Log.Debug($"Level {id} is already over; SkipLevel ignored.");
            return;
        }

        EndLevel();
        FBManager.Instance?.LogLevel_SkipEvent(id);
        AppMetricaManager.Instance?.LogLevel_SkipEvent(id);
        StartRoutine(EndLevelRoutine(false));
    }

    /// <summary>
    /// The player leaves the room (for the menu, a restart or another room). What a solve earned is
    /// kept as at the moment of solving: the room completed, the next level opened, the first
    /// completion paid. Everything else the room still had planned is dropped: the rest of the
    /// ending with its windows and preload, and every routine and delayed call of the room.
    /// </summary>
    public void Leave()
    {
        Node.StopScheduledWork();
        if (isCompleteLevel && !isEarningStored)
        {
            StoreEarning();
        }
    }

    protected override void Start()
    {
        if (TopMenuController.Instance is { } topMenu)
        {
            topMenu.ResetHintButton();
            topMenu.UpdateMenu();
            topMenu.GetInactionController()?.SetState(true);
        }

        if (environmentSound is not null)
        {
            AudioManager.Instance?.PlayEnvironmentSound(environmentSound);
        }
    }

    private void EndLevel()
    {
        isCompleteLevel = true;
        WasFrontierLevel = PreferencesManager.Instance is { } preferences && id >= preferences.GetLastOpenedLevelID();
        TutorialController.Instance?.Reset();
    }

    private IEnumerator EndLevelRoutine(bool isHideDoor)
    {
        yield return Wait.Seconds(1f);
        isEarningStored = true;
        AudioManager.Instance?.PlaySound(SoundNames.CompleteLevel);
        PreferencesManager.Instance?.SetLevelState(id, GameManager.LevelState.COMPLETED);

        // A pause opened just after the solve gives way: left under the win window, it would
        // outlive the room and stand over the menu.
        if (UIManager.Instance is { } shell && shell.GetCurrentWindow() is not null)
        {
            shell.CloseWindow(false);
        }

        // A replayed walkthrough holds its solved room: no windows, no next level.
        var replay = ReplayWorld.Is(World);
        if (!replay && GameManager.Instance is { } game && id >= game.maxLevels)
        {
            ShowLastLevelMessage(game);
        }
        else
        {
            if (!replay)
            {
                ShowRatePromptOrWinWindow();
                PreferencesManager.Instance?.OpenLevel(GameManager.ApplySkipRule(id + 1));
            }

            if (door is not null && isHideDoor)
            {
                HideDoor(door);
            }

            if (!replay)
            {
                GameManager.Instance?.Preload(id + 1);
            }
        }

        yield return Wait.Frame;
    }

    /// <summary>The ending's effect on progress and coins without its windows: the win window pays the frontier level.</summary>
    private void StoreEarning()
    {
        isEarningStored = true;
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        preferences.SetLevelState(id, GameManager.LevelState.COMPLETED);
        if (GameManager.Instance is { } game && id >= game.maxLevels)
        {
            return;
        }

        if (WasFrontierLevel)
        {
            preferences.AddCoins(UIWinWindow.winReward);
        }

        preferences.OpenLevel(GameManager.ApplySkipRule(id + 1));
    }

    /// <summary>Every tenth level from 20 asks for a rating first, until the player has rated.</summary>
    private void ShowRatePromptOrWinWindow()
    {
        var asksForRating = id >= 20 && id % 10 == 0 && PreferencesManager.Instance?.IsShowBeggar() == false;
        if (!asksForRating || UIManager.Instance is not { } ui)
        {
            ShowWinWindow();
            return;
        }

        ui.ShowCharacterWindow(new Vector2(-1.5f, -1f), Vector2.Zero, label: "", UICharacterPages.ratePage);
        var onClose = new EngineEvent();
        onClose.AddAction(() => Invoke(ShowWinWindow, 0.6f));
        UICharacterWindow.Instance?.AddedEvents(onClose);
    }

    private void ShowLastLevelMessage(GameManager game)
    {
        if (UIManager.Instance is not { } ui)
        {
            return;
        }

        ui.ShowCharacterWindow(new Vector2(-1f, -1f), new Vector2(1.15f, 1.7f), "PhraseLastLevel", UICharacterPages.messagePage);
        var onClose = new EngineEvent();
        onClose.AddAction(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
            ui.CloseWindow(true);
            game.BackToMenu();
            game.OpenLuminar2Page();
        });
        UICharacterWindow.Instance?.AddedEvents(onClose);
    }

    private static void ShowWinWindow() => UIManager.Instance?.ShowNextLevelButton();
}
