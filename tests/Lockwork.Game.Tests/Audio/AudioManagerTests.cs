/*
 * Runs a GameHost through simulated time and checks how effects, menu music and room ambience
 * start, fade, mute and stop. Each test builds its own host, acts through game.Audio or game.Game,
 * advances the clock with Step or StepSeconds, and then reads the sources and the log of started
 * sounds. The time stepped before an assertion belongs to the expectation, since volumes are read
 * in the middle or at the end of a fade. Rooms used for ambience are bare ones that RegisterRoom
 * must put in place before the level is shown.
 */
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// A null expectation means nothing plays and GetSound returns null. "water2" differs only in
    /// case and "Water2 " only in a trailing space, so a lookup that folded case or trimmed would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("Water2", "Water2")]
    [InlineData("Water", "Water")]
    [InlineData("Leave", "Leave")]
    [InlineData("water2", null)]
    [InlineData("Water2 ", null)]
    [InlineData("NoSuchSound", null)]
    public void Effects_are_found_by_their_exact_name_only(string name, string? played)
    {
        using var game = new GameHost();

        game.Audio.PlaySound(name);

        Assert.Equal(played is null ? [] : [played], game.PlayedEffects);
        Assert.Equal(played, game.Audio.GetSound(name)?.Name);
    }

    [Fact]
    public void An_effect_plays_once_at_full_volume_on_a_source_discarded_when_it_ends()
    {
        using var game = new GameHost();
        var tap = game.Audio.GetSound(SoundNames.Tap)!;

        game.Audio.PlaySound(SoundNames.Tap);

        // The menu music started by the host is logged here too, so the newest entry is the one to
        // read.
        var played = game.Host.Audio.Played.Last();
        Assert.Equal((SoundNames.Tap, 1f, false), (played.Name, played.Volume, played.Loop));
        Assert.NotNull(game.Audio.Node.Find(SoundNames.Tap));
        // The effect's child node bears the clip's name, which is how Find sees it. The extra 0.05
        // s puts the clock just past the clip's end, when the node must be gone.
        game.Host.StepSeconds(tap.Length + 0.05);
        Assert.Null(game.Audio.Node.Find(SoundNames.Tap));
    }

    [Fact]
    public void With_sound_off_effects_are_not_started_and_switching_it_on_does_not_replay_them()
    {
        using var game = new GameHost();
        game.Audio.Mute();

        game.Audio.PlaySound(SoundNames.Tap);
        // One step while muted and a full second after unmuting give a queued effect the chance to
        // show itself in the list.
        game.Host.Step();
        game.Audio.UnMute();
        game.Host.StepSeconds(1);

        Assert.Empty(game.PlayedEffects);
        Assert.Equal(PreferencesManager.AudioState.NORMAL, game.Preferences.GetSoundState());
        // A fresh call must be heard, which proves the empty list above did not come from sound
        // still being off.
        game.Audio.PlaySound(SoundNames.Tap);
        Assert.Equal([SoundNames.Tap], game.PlayedEffects);
    }

    [Fact]
    public void The_menu_music_fades_in_at_start_and_out_when_a_level_loads()
    {
        using var game = new GameHost();
        var menu = game.Audio.menuAudioSource!;
        Assert.Equal((SoundNames.MenuMusic, true), (menu.Clip!.Name, menu.IsPlaying));

        game.Host.StepSeconds(1);
        Assert.Equal(0.3f, menu.Volume, 3);

        game.Game.LoadLevel(2);
        game.Host.StepSeconds(0.5);
        Assert.True(menu.IsPlaying);
        // Together 1.05 s after the load: the one-second fade is over, so the source must be
        // stopped and not just silent.
        game.Host.StepSeconds(0.55);
        Assert.Equal((0f, false), (menu.Volume, menu.IsPlaying));
        // A single log entry shows that neither fade started the clip again.
        Assert.Single(game.Host.Audio.Played, p => p.Name == SoundNames.MenuMusic);
    }

    [Fact]
    public void The_same_ambience_in_the_next_room_carries_on_a_restart_does_not_dip_it_and_another_clip_starts_anew()
    {
        using var game = new GameHost();
        RegisterRoom(game, 9, SoundNames.AmbienceWind);
        RegisterRoom(game, 10, SoundNames.AmbienceWind);
        RegisterRoom(game, 12, SoundNames.AmbienceCave);

        game.ShowLevel(9);
        game.Host.StepSeconds(3);
        // The value 1 doubles as "nothing sampled yet": it keeps the loop alive until a step has
        // read a lower volume, even if the curtain has not yet appeared. From then on only the
        // curtain keeps it running.
        var lowest = 1f;
        game.Game.RestartLevel();
        while (game.CurtainActive || lowest == 1f)
        {
            game.Host.Step();
            lowest = Math.Min(lowest, game.Ambience.Volume);
        }

        Assert.Equal(0.3f, lowest, 3);
        var before = game.Ambience.Time;
        game.Game.LoadLevel(10);
        game.WaitForShownLevel();
        Assert.True(game.Ambience.IsPlaying);
        var length = game.Ambience.Clip!.Length;
        // Playback may wrap round the loop's end in between, so the difference is taken modulo the
        // length. With a 20 s clip, 19 s before and 1 s after, (1 - 19 + 20) % 20 gives 2 s of
        // continued play.
        Assert.InRange((game.Ambience.Time - before + length) % length, 1f, 3f);

        ReturnToMenu(game);
        game.ShowLevel(12);
        ReturnToMenu(game);
        game.ShowLevel(9);

        // Restarting room 9 and moving on to room 10 must add no start, so the first wind entry
        // covers them all. Passing through the menu is what makes the later wind a new start.
        var starts = AmbienceStarts(game);
        Assert.Equal([SoundNames.AmbienceWind, SoundNames.AmbienceCave, SoundNames.AmbienceWind], starts.Select(s => s.Name));
        Assert.NotEqual(starts[0].StartTime, starts[2].StartTime);
        Assert.All(starts, s => Assert.InRange(s.StartTime, 0f, GameSounds.Library.Find(s.Name)!.Length));
    }

    [Fact]
    public void The_ambience_fades_in_over_three_seconds_and_stops_a_second_after_leaving()
    {
        using var game = new GameHost();
        RegisterRoom(game, 9, SoundNames.AmbienceForest);
        game.ShowLevel(9);

        game.Host.StepSeconds(3);
        Assert.Equal((0.3f, true), (game.Ambience.Volume, game.Ambience.Loop));

        game.Game.BackToMenu();
        game.Host.StepSeconds(1.05);
        Assert.Equal((0f, false), (game.Ambience.Volume, game.Ambience.IsPlaying));
    }

    [Fact]
    public void Muting_in_a_room_silences_the_ambience_at_once_and_the_menu_music_returns_muted()
    {
        using var game = new GameHost();
        RegisterRoom(game, 9, SoundNames.AmbienceFire);
        game.ShowLevel(9);
        var menu = game.Audio.menuAudioSource!;

        game.Audio.ToggleMute();
        Assert.True(game.Ambience.Mute);
        // Only the ambience's flag changes at once; the menu source takes up the setting when the
        // menu returns, as asserted below.
        Assert.False(menu.Mute);

        ReturnToMenu(game);
        Assert.Equal((true, true), (menu.IsPlaying, menu.Mute));
        // Muted music still holds a live voice, at volume zero. Single also fails if the return
        // had started a second one.
        Assert.Equal(0f, game.Host.Audio.LiveVoices.Single(v => v.Clip.Name == SoundNames.MenuMusic).Volume);

        // Switched on in the menu, the next room is heard again although its source was muted when it stopped.
        game.Audio.ToggleMute();
        Assert.False(menu.Mute);
        game.ShowLevel(9);
        Assert.False(game.Ambience.Mute);
    }

    [Fact]
    public void A_rooms_own_source_plays_only_with_sound_on()
    {
        using var game = new GameHost();
        var tone = game.World.Root.AddChild("Tone", new AudioSource { Clip = GameSounds.Find(SoundNames.Tone3) }).GetComponent<AudioSource>()!;

        game.Audio.Mute();
        tone.PlayIfSoundOn();
        Assert.False(tone.IsPlaying);

        game.Audio.UnMute();
        tone.PlayIfSoundOn();
        Assert.True(tone.IsPlaying);
    }

    /// <summary>
    /// Registers a factory under the path the game loads the level from, so it must run before
    /// ShowLevel. The room holds nothing but its controller; id 9 gives the node name Location009.
    /// </summary>
    private static void RegisterRoom(GameHost game, int id, string ambience) =>
        game.World.Assets.Register(GameManager.LocationPath(id), () =>
            new Node($"Location{id:D3}", new LocationController { id = id, environmentSound = GameSounds.Find(ambience) }));

    /// <summary>
    /// The 2.1 s outlast the ambience's one-second fade, so the room's sound has stopped before the
    /// caller goes on.
    /// </summary>
    private static void ReturnToMenu(GameHost game)
    {
        game.Game.BackToMenu();
        game.Host.StepSeconds(2.1);
    }

    /// <summary>
    /// Effects drop out because they do not loop, which leaves the ambience starts in the order
    /// they were logged.
    /// </summary>
    private static List<PlayedSound> AmbienceStarts(GameHost game) =>
        [.. game.Host.Audio.Played.Where(p => p.Loop && p.Name != SoundNames.MenuMusic)];
}
