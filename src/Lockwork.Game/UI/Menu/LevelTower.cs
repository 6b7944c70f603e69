using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI.Menu;

/// <summary>
/// Builds the level-select tower: one stage block per nine levels stacked upward, a door per level
/// with its number, padlock and arrow, and a cloud cover over every stage above the first.
/// </summary>
public static class LevelTower
{
    public const float StageHeight = 700f;

    /// <summary>Doors sit in three rows of three; the row pitch is also the highest door's offset.</summary>
    public const float RowPitch = 220f;

    /// <summary>Where the first stage's centre sits, so that the tower's foot shows at the start.</summary>
    public const float StageBase = 150f;

    private const float ColumnPitch = 130f;
    private const float CloudHalfOffset = 120f;

    private static readonly Vector2 DoorSize = new(100f, 130f);
    private static readonly Color NumberColor = Color.FromHex("#fff1cf");

    /// <summary>The number's dark rim keeps it readable on the lit passage of an open door.</summary>
    private static readonly Color NumberRim = Color.FromHex("#3a2414");
    private const float NumberRimWidth = 2f;

    private static readonly AnimationClip ArrowHidden = AnimationClip.Build("Hidden", 0f).Active("Marker", (0f, false));

    // Bobs twice a second over the door.
    private static readonly AnimationClip ArrowPointing = AnimationClip.Build("Pointing", 0.5f).Looping()
        .Active("Marker", (0f, true))
        .PositionY("Marker", Interpolation.Smooth, (0f, 100f), (0.25f, 114f), (0.5f, 100f));

    /// <summary>The content node (carrying the <see cref="UILevelsController"/>) for levels 1 to <paramref name="levelCount"/>.</summary>
    public static UILevelsController Build(int levelCount)
    {
        var stageCount = (levelCount + UILevelsController.maxLevelOnStage - 1) / UILevelsController.maxLevelOnStage;
        var controller = new UILevelsController { stages = new Node[stageCount], clouds = new UIClouds[Math.Max(0, stageCount - 1)] };
        var tower = new Node("Tower", new RectTransform(480f, StageHeight * stageCount), controller);
        for (var i = 0; i < stageCount; i++)
        {
            controller.stages[i] = BuildStage(tower, i, levelCount);
        }

        // After every stage, so each cover draws over the stage it hides.
        for (var i = 1; i < stageCount; i++)
        {
            controller.clouds[i - 1] = BuildCover(tower, i);
        }

        return controller;
    }

    /// <summary>The content's lowest local y: the highest door brought to the middle of the view.</summary>
    public static float TopScroll(int levelCount)
    {
        var stages = (levelCount + UILevelsController.maxLevelOnStage - 1) / UILevelsController.maxLevelOnStage;
        return -(StageBase + ((stages - 1) * StageHeight) + RowPitch);
    }

    private static Node BuildStage(Node tower, int index, int levelCount)
    {
        var stage = tower.AddChild($"Stage{index + 1:D2}", new RectTransform(480f, StageHeight), new UIImage(MenuSprites.TowerStage));
        stage.LocalPosition = new Vector3(0f, StageBase + (index * StageHeight), 0f);

        // Highest level first: the controller fills each stage's slots from the top down.
        var first = (index * UILevelsController.maxLevelOnStage) + 1;
        var last = Math.Min(first + UILevelsController.maxLevelOnStage - 1, levelCount);
        for (var level = last; level >= first; level--)
        {
            var place = level - first;
            BuildDoor(stage, level, new Vector2(((place % 3) - 1) * ColumnPitch, ((place / 3) - 1) * RowPitch));
        }

        return stage;
    }

    private static void BuildDoor(Node stage, int level, Vector2 position)
    {
        var image = new UIImage(MenuSprites.DoorClosed);
        var node = stage.AddChild($"Door{level:D3}", new RectTransform(DoorSize.X, DoorSize.Y), image);
        node.Tag = UILevelButton.Tag;
        node.LocalPosition = new Vector3(position, 0f);

        var number = new UIText(level.ToString(CultureInfo.InvariantCulture), 30f) { Bold = true, Color = NumberColor, OutlineColor = NumberRim, OutlineWidth = NumberRimWidth, RaycastTarget = false, Wrap = false };
        node.AddChild("Label", new RectTransform(90f, 40f), number).LocalPosition = new Vector3(0f, 18f, 0f);

        var padlock = node.AddChild("Padlock", new RectTransform(36f, 46f), new UIImage(MenuSprites.Padlock) { RaycastTarget = false, PreserveAspect = true });
        padlock.LocalPosition = new Vector3(0f, -32f, 0f);

        var arrow = new Animator { DefaultState = ArrowHidden.Name }
            .AddState(ArrowHidden.Name, ArrowHidden)
            .AddState(ArrowPointing.Name, ArrowPointing)
            .AddTransition(Animator.AnyState, ArrowPointing.Name, AnimatorCondition.IntEquals(UILevelButton.ArrowStateParameter, 1))
            .AddTransition(Animator.AnyState, ArrowHidden.Name, AnimatorCondition.IntEquals(UILevelButton.ArrowStateParameter, 0));
        var arrowNode = node.AddChild("Arrow", arrow);
        var marker = arrowNode.AddChild("Marker", new RectTransform(48f, 58f), new UIImage(MenuSprites.Arrow) { RaycastTarget = false, PreserveAspect = true });
        marker.LocalPosition = new Vector3(0f, 100f, 0f);
        marker.SetActive(false);

        node.Add(new UILevelButton
        {
            door = image,
            levelID = level,
            label = number,
            openedStateSprite = MenuSprites.DoorOpened,
            closedStateSprite = MenuSprites.DoorClosed,
            padlock = padlock,
            arrowAnimator = arrow,
        });
    }

    private static UIClouds BuildCover(Node tower, int stageIndex)
    {
        var cover = tower.AddChild($"Clouds{stageIndex + 1:D2}", new RectTransform(480f, StageHeight));
        cover.LocalPosition = new Vector3(0f, StageBase + (stageIndex * StageHeight), 0f);
        return cover.Add(new UIClouds
        {
            leftClouds = BuildCloudHalf(cover, "LeftClouds", -CloudHalfOffset),
            rightClouds = BuildCloudHalf(cover, "RightClouds", CloudHalfOffset),
            openBorder = (stageIndex * UILevelsController.maxLevelOnStage) + 1,
        });
    }

    private static Node BuildCloudHalf(Node cover, string name, float x)
    {
        var half = cover.AddChild(name, new RectTransform(300f, StageHeight));
        half.LocalPosition = new Vector3(x, 0f, 0f);
        for (var row = -1; row <= 1; row++)
        {
            var puff = half.AddChild($"Puff{row + 2}", new RectTransform(300f, 280f), new UIImage(MenuSprites.Cloud));
            puff.LocalPosition = new Vector3(row * 18f * MathF.Sign(x), row * 240f, 0f);
        }

        return half;
    }
}
