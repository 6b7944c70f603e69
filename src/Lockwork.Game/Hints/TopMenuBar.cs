using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.UI;

namespace Lockwork.Game.Hints;

/// <summary>
/// The in-level top bar as laid out on the canvas: the balance plate (which opens the store), the
/// hint, walkthrough and skip buttons with their prices and marks, and the pause button. Every
/// control has a "Show" animation for the idle nudge. It is kept low enough (60 design pixels) that
/// the top of the door's arch shows below it in every room.
/// </summary>
public static class TopMenuBar
{
    public const string NodeName = "TopMenu";

    private const string PauseWindow = "PauseWindow";
    public const float Height = 60f;

    private const float BarY = 400f - (Height / 2f);
    private const float ButtonSize = 50f;
    private const float ButtonY = 4f;

    private static readonly Color Cream = new(1f, 0.94f, 0.78f);
    private static readonly Color MarkGreen = new(0.33f, 0.62f, 0.27f);
    private static readonly Color MarkOutline = new(0.18f, 0.38f, 0.14f);

    /// <summary>A "Show" nudge: a springy swell with a small wobble, back at rest after 0.6 s.</summary>
    private static readonly AnimationClip ShowClip = AnimationClip.Build(Inaction.ShowTrigger, 0.6f)
        .Scale("", (0f, 1f), (0.15f, 1.2f), (0.3f, 0.95f), (0.45f, 1.05f), (0.6f, 1f))
        .RotationZ("", (0f, 0f), (0.15f, -8f), (0.3f, 6f), (0.45f, -3f), (0.6f, 0f));

    private static readonly AnimationClip IdleClip = AnimationClip.Build("Idle", 0f)
        .Scale("", (0f, 1f))
        .RotationZ("", (0f, 0f));

    /// <summary>Builds the bar; its pause button opens the pause window through <paramref name="ui"/>.</summary>
    public static Node Build(UIManager ui)
    {
        var inaction = new Inaction();
        var coinsLabel = new UIText("0", 24f) { Color = Cream, Bold = true, RaycastTarget = false };
        var balance = new UIBalance { coinsLabel = coinsLabel };
        var topMenu = new TopMenuController { inactionController = inaction, balance = balance };
        var bar = new Node(NodeName, new RectTransform(480f, Height), new UIImage("UI/top_bar") { RaycastTarget = false }, inaction, topMenu)
        {
            LocalPosition = new Vector3(0f, BarY, 0f),
        };

        var plate = bar.AddChild(Control("Balance", "UI/coin_plate", new Vector2(-156f, ButtonY), new Vector2(146f, 46f), inaction));
        plate.Add(balance);
        plate.GetComponent<Button>()!.Bind(topMenu, nameof(TopMenuController.ShowShopWindow));
        plate.AddChild(Picture("Coin", "Common/coin", new Vector2(-48f, 0f), 34f));
        plate.AddChild(new Node("Coins", new RectTransform(80f, 34f), coinsLabel) { LocalPosition = new Vector3(8f, 0f, 0f) });
        plate.AddChild(Picture("Plus", "UI/button_plus", new Vector2(56f, 0f), 26f));

        var hint = bar.AddChild(Control("Hint", "UI/button_hint", new Vector2(-36f, ButtonY), new Vector2(ButtonSize), inaction));
        hint.GetComponent<Button>()!.Bind(topMenu, nameof(TopMenuController.BuyHint));
        topMenu.hintPrice = PriceTag(hint, TopMenuController.hintCosts);
        topMenu.hintCompleteImg = Mark(hint);

        var walkthrough = bar.AddChild(Control("Walkthrough", "UI/button_video", new Vector2(40f, ButtonY), new Vector2(ButtonSize), inaction));
        walkthrough.GetComponent<Button>()!.Bind(topMenu, nameof(TopMenuController.Purchase));
        topMenu.walkthroughPrice = PriceTag(walkthrough, TopMenuController.helpCosts);
        topMenu.walkthroughCompleteImg = Mark(walkthrough);

        var skip = bar.AddChild(Control("Skip", "UI/button_skip", new Vector2(116f, ButtonY), new Vector2(ButtonSize), inaction));
        skip.GetComponent<Button>()!.Bind(topMenu, nameof(TopMenuController.SkipLevel));
        PriceTag(skip, TopMenuController.skipCosts);

        var pause = bar.AddChild(Control(EscapeKey.PauseButtonName, "UI/button_pause", new Vector2(196f, ButtonY), new Vector2(ButtonSize), inaction));
        pause.GetComponent<Button>()!.Bind(ui, nameof(UIManager.ShowWindow), PauseWindow);
        return bar;
    }

    /// <summary>A clickable picture with a nudge animator, registered with the idle nudge.</summary>
    private static Node Control(string name, string sprite, Vector2 position, Vector2 size, Inaction inaction)
    {
        var animator = new Animator { DefaultState = IdleClip.Name }
            .AddState(IdleClip.Name, IdleClip)
            .AddState(ShowClip.Name, ShowClip)
            .AddTransition(Animator.AnyState, ShowClip.Name, AnimatorCondition.Trigger(Inaction.ShowTrigger))
            .AddTransition(ShowClip.Name, IdleClip.Name, AnimatorCondition.ExitTime);
        inaction.buttonsAnim.Add(animator);
        return new Node(name, new RectTransform(size.X, size.Y), new UIImage(sprite) { PreserveAspect = true }, new Button(), animator)
        {
            LocalPosition = new Vector3(position, 0f),
        };
    }

    private static Node Picture(string name, string sprite, Vector2 position, float size) =>
        new(name, new RectTransform(size, size), new UIImage(sprite) { PreserveAspect = true, RaycastTarget = false })
        {
            LocalPosition = new Vector3(position, 0f),
        };

    /// <summary>A small coin plate under the button with its price (one node: hiding the text hides the plate).</summary>
    private static UIText PriceTag(Node button, int price)
    {
        var text = new UIText(price.ToString(CultureInfo.InvariantCulture), 16f) { Color = Cream, Bold = true, RaycastTarget = false };
        button.AddChild(new Node("Price", new RectTransform(44f, 20f), new UIImage("UI/coin_plate") { RaycastTarget = false }, text)
        {
            LocalPosition = new Vector3(0f, 4f - (ButtonSize / 2f), 0f),
        });
        return text;
    }

    /// <summary>A green tick badge in the corner: bought, or nothing left to show.</summary>
    private static Node Mark(Node button)
    {
        var badge = new UIImage { Color = MarkGreen, CornerRadius = 12f, OutlineColor = MarkOutline, OutlineWidth = 2.5f, RaycastTarget = false };
        var tick = new UIText("✓", 16f) { Color = Color.White, Bold = true, RaycastTarget = false };
        var mark = button.AddChild(new Node("Complete", new RectTransform(24f, 24f), badge, tick)
        {
            LocalPosition = new Vector3(20f, -18f, 0f),
        });
        mark.SetActive(false);
        return mark;
    }
}
