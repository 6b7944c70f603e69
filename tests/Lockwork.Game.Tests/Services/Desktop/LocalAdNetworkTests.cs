/*
 * Checks the local advert network from the player's side: where the banner sits, when a rewarded
 * video pays, and how a full-screen advert holds up the room beneath it. Tests that need the
 * network object build their host through Game, which registers a LocalAdNetwork with adverts on
 * or off; the others use a plain GameHost and look at its FullScreenAd. Time passes only when a
 * test steps the host, so countdowns and the room's clock can be checked against exact figures.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Desktop;

namespace Lockwork.Game.Tests.Services.Desktop;

public sealed class LocalAdNetworkTests
{
    [Fact]
    public void The_banner_fills_the_strip_below_the_frame_and_covers_nothing_of_it()
    {
        using var game = new GameHost();
        var banner = game.World.Root.Find("AdvertStrip")?.Find("Banner");
        Assert.True(banner?.ActiveInHierarchy);
        using var withBanner = game.Host.RenderWindow();
        // Hit-test points count y upwards from the frame's lower edge, while pixel rows count down
        // from the top: y = 4 lies just inside the frame, and y = -32 matches pixel row 832,
        // halfway down the 64-pixel strip under the 800-pixel frame.
        var bottomOfFrame = new Vector2(240f, 4f);
        var hitWithBanner = game.Host.World.System<PointerSystem>().HitTest(bottomOfFrame);

        banner!.SetActive(false);
        using var withoutBanner = game.Host.RenderWindow();

        Assert.Equal((480, 864), (withBanner.Width, withBanner.Height));
        Assert.NotEqual(withoutBanner.GetPixel(20, 832), withBanner.GetPixel(20, 832));
        // Samples every seventh row of the middle column, 0 to 798, which stays inside the frame;
        // a banner reaching up into the frame there would make a sampled pixel differ.
        for (var y = 0; y < 800; y += 7)
        {
            Assert.Equal(withoutBanner.GetPixel(240, y), withBanner.GetPixel(240, y));
        }

        // The first hit was taken with the banner showing and this one with it hidden, so equality
        // means the banner takes no pointer input from the frame's lower edge.
        Assert.Equal(game.Host.World.System<PointerSystem>().HitTest(bottomOfFrame), hitWithBanner);
        Assert.Null(game.Host.World.System<PointerSystem>().HitTest(new Vector2(240f, -32f)));
    }

    [Fact]
    public void A_rewarded_video_pays_only_once_its_countdown_has_run_out()
    {
        using var game = Game(available: true, out var network);
        game.Preferences.SetBalance(0);

        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);
        Assert.NotNull(network.FullScreenAd);
        // The video being shown uses up the loaded one; another counts as loaded only after this
        // one has ended, as the last assertion checks.
        Assert.False(game.Ads.IsLoadedRewardedVideo());
        // Stops 0.1 s before the end, and the next 0.2 s carry the countdown 0.1 s past it. The
        // balance going from 0 to 23 between the two ties the payment to the end of the countdown.
        game.Host.StepSeconds(LocalAdNetwork.RewardedVideoSeconds - 0.1);
        Assert.Equal(0, game.Preferences.GetBalance());

        game.Host.StepSeconds(0.2);

        Assert.Equal(23, game.Preferences.GetBalance());
        Assert.Null(network.FullScreenAd);
        Assert.True(game.Ads.IsLoadedRewardedVideo());
    }

    [Fact]
    public void Closing_a_rewarded_video_early_pays_nothing()
    {
        using var game = Game(available: true, out var network);
        game.Preferences.SetBalance(0);
        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);
        game.Host.Step();

        game.Host.Click(network.FullScreenAd!.FindDeep("Close")!);
        // The whole countdown is stepped through after closing, so a timer that outlived the
        // advert would still pay and be caught.
        game.Host.StepSeconds(LocalAdNetwork.RewardedVideoSeconds);

        Assert.Equal(0, game.Preferences.GetBalance());
        Assert.Null(network.FullScreenAd);
        Assert.Empty(game.AppEvents.Events);
    }

    [Fact]
    public void An_interstitial_shows_until_closed()
    {
        using var game = Game(available: true, out var network);

        game.Ads.ShowINTERSTITIAL();
        // The node is held in a local because the network's own reference becomes null on closing,
        // and its destruction must still be checked afterwards.
        var overlay = network.FullScreenAd;
        Assert.Equal("Interstitial", overlay?.Name);
        game.Host.Step();
        game.Host.Click(overlay!.FindDeep("Close")!);
        game.Host.Step();

        Assert.True(overlay.IsDestroyed);
        Assert.Null(network.FullScreenAd);
    }

    [Fact]
    public void The_interstitial_of_a_room_opens_before_the_rooms_clock_starts_and_play_resumes_when_Esc_closes_it()
    {
        using var game = new GameHost();
        game.Game.LoadLevel(10);
        // The advert is awaited for up to 3 s of stepped time, and the clock is read only once it
        // is up, so the figure below is the value at which the room is being held.
        Assert.True(game.Host.StepUntil(() => game.FullScreenAd is not null, 3), "no interstitial on level 10");
        var clock = game.RoomClock;
        var placedAt = clock.Time;

        game.Host.StepSeconds(3);

        // The curtain (UI time) lifted, but the room has not begun: its clock, its ending and its start wait.
        Assert.False(game.CurtainActive);
        Assert.Equal(placedAt, clock.Time);
        // Two conditions in one sum: it is 0 only if the room has no stars and is not complete,
        // since a complete room adds 1.
        Assert.Equal(0, game.Room!.GetStarCount() + (game.Room.IsCompleteLevel() ? 1 : 0));

        game.Host.PressKey(Key.Escape);
        Assert.Null(game.FullScreenAd);
        // The Esc press must be used up by the advert; if it also reached the game behind and
        // opened a window, that window would be listed here.
        Assert.Empty(game.OpenWindows);
        game.Host.StepSeconds(1);
        // One second of stepping must move the clock by one second, with 0.1 s of slack for whole
        // frames. More would mean that the 3 s of waiting had been caught up.
        Assert.InRange(clock.Time - placedAt, 1, 1.1);
    }

    [Fact]
    public void A_rewarded_video_stops_the_room_while_its_countdown_runs_and_Esc_closes_it_early_without_pay()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);
        game.Preferences.SetBalance(0);
        // Completing the room first leaves its ending still to run when the video opens, so the
        // test can see that ending held back and later finished.
        room.CompleteLevel(isHideDoor: true);
        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);
        var clock = game.RoomClock;
        var before = clock.Time;

        game.Host.StepSeconds(2);
        Assert.Equal(before, clock.Time);
        Assert.False(game.Preferences.GetLevelState(7) == GameManager.LevelState.COMPLETED, "the room's ending ran during the video");
        Assert.NotEqual("5", game.FullScreenAd!.FindDeep("Card")!.GetComponentsInChildren<UIText>()[1].Text.Trim()[..1]);

        game.Host.PressKey(Key.Escape);
        // Gives the released room time to play its ending, which is what sets level 7 to COMPLETED
        // below.
        game.Host.StepSeconds(1.2);

        Assert.Null(game.FullScreenAd);
        // Rules out the 23-coin reward without demanding a balance of exactly 0.
        Assert.True(game.Preferences.GetBalance() < 23, "a video closed early paid");
        Assert.Equal(GameManager.LevelState.COMPLETED, game.Preferences.GetLevelState(7));
    }

    [Fact]
    public void A_click_begun_before_an_advert_is_not_delivered_to_it_and_after_it_closes_the_next_click_reaches_the_room()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);
        var doorTaps = 0;
        room.door!.Node.Add(new ClickCounter(() => doorTaps++));
        var close = new Vector2(410f, 630f);

        // Pressed where the advert's close button will be, released once the advert is up.
        game.Host.World.System<PointerSystem>().Feed(close, true);
        game.Host.Step();
        game.Ads.ShowINTERSTITIAL();
        game.Host.World.System<PointerSystem>().Feed(close, false);
        game.Host.Step();
        // The release fell on the close button, but its press came before the advert existed, so
        // the pair must not count as a click on it and the advert stays open.
        Assert.NotNull(game.FullScreenAd);

        // The same point, now pressed and released with the advert up, does close it.
        game.Host.ClickScreen(close);
        Assert.Null(game.FullScreenAd);
        game.Host.Click(room.door.Node);

        // A total of 1 means that only the last click reached the door: neither the split press
        // and release nor the click that closed the advert was passed through.
        Assert.Equal(1, doorTaps);
    }

    private sealed class ClickCounter(Action onClick) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => onClick();
    }

    [Fact]
    public void The_stand_in_adverts_speak_the_players_language()
    {
        using var game = new GameHost(systemLanguage: "ru-RU");
        Assert.Equal("Реклама · баннер-заглушка", Texts(game.World.Root.Find("AdvertStrip")!)[0]);

        game.Ads.ShowINTERSTITIAL();
        game.Host.Step();
        Assert.Equal(["Реклама", "Здесь показывалась бы реклама.\nЗакройте её, чтобы продолжить."], Texts(game.FullScreenAd!));
        // The interstitial is removed first so that FullScreenAd refers to the video in the next
        // check.
        game.CloseAdverts();

        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);
        game.Host.Step();
        Assert.Equal(["Видео с наградой", "Награда через 5 с.\nЕсли закрыть сейчас, её не будет."], Texts(game.FullScreenAd!));
    }

    /// <summary>
    /// Empty labels are dropped, so the expected arrays hold just the texts with something to read,
    /// in child order.
    /// </summary>
    private static string[] Texts(Node advert) =>
        [.. advert.GetComponentsInChildren<UIText>().Select(t => t.Text).Where(t => t.Length > 0)];

    [Fact]
    public void With_adverts_switched_off_nothing_is_loaded_and_the_player_is_told()
    {
        using var game = Game(available: false, out var network);

        game.Ads.ShowINTERSTITIAL();
        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);

        Assert.Null(network.FullScreenAd);
        // Only the video request has an answer for the player: the interstitial is skipped, while
        // asking for a reward brings up the alert.
        Assert.Equal(AdsManager.NoVideosLabel, game.ShownAlert);
    }

    /// <summary>
    /// A lambda cannot capture an out parameter, so the network is carried out through a local.
    /// This relies on GameHost calling the services callback before its constructor returns;
    /// otherwise the caller would receive null.
    /// </summary>
    private static GameHost Game(bool available, out LocalAdNetwork network)
    {
        LocalAdNetwork? created = null;
        var game = new GameHost(services: world =>
        {
            created = new LocalAdNetwork(world, available);
            world.Services.Set<IAdNetwork>(created);
        });
        network = created!;
        return game;
    }
}
