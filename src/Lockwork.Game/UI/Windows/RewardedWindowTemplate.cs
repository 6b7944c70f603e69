/*
 * Builds the window for a player short of coins on the shared frame: a note with the reward, then
 * a button for the video and one for the store. Both buttons call the UIRewardedWindow by method
 * name, and the title and reward texts are kept in its fields.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Windows;

/// <summary>The window shown when coins are short: what they were for, a video for coins, the way to the store.</summary>
public static class RewardedWindowTemplate
{
    [Fragment("Windows/RewardedWindow")]
    public static Node Build()
    {
        var window = new UIRewardedWindow();
        var frame = WindowFrame.Build(window, UIManager.WIDGET_REWARDED_WINDOW, new Vector2(400f, 420f), Vector2.Zero, "LabelRewardedWindow_Hint");
        var panel = frame.Panel;
        // The frame's title is nullable by type; the ! relies on the title key passed above having
        // produced one.
        window.titleLabel = frame.Title!;

        var note = UIElements.Paper(panel, "Note", new Vector2(0f, 68f), new Vector2(330f, 150f));
        UIElements.Label(note, "Text", "LabelRewardedWindow_Text", new Vector2(0f, 28f), new Vector2(300f, 84f), 22f);
        UIElements.Image(note, "Coin", new Vector2(-26f, -46f), new Vector2(42f), UISprites.Coin).RaycastTarget = false;
        // Starts empty and is reached through the window's field. Coin and caption together span
        // -47 to 54, so the pair sits near the note's middle.
        window.rewardCaption = UIElements.Text(note, "Reward", "", new Vector2(24f, -46f), new Vector2(60f, 40f), 26f, UIPalette.BrassInk, bold: true);

        UIElements.CaptionButton(panel, "WatchButton", new Vector2(0f, -58f), new Vector2(320f, 66f), "LabelWatchVideo", window, nameof(UIRewardedWindow.ShowRewardedVideo), UISprites.Play, green: true);
        UIElements.CaptionButton(panel, "StoreButton", new Vector2(0f, -142f), new Vector2(320f, 66f), "LabelStore", window, nameof(UIRewardedWindow.OpenShop), UISprites.Store);
        return frame.Root;
    }
}
