using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Bonus;
using Lockwork.Game.Core;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Menu;

/// <summary>
/// The level-select page: the tower in a scrolling view between a header with the way back and a
/// shelf with the six places of the bonus-room icons.
/// </summary>
public static class LevelsPageTemplate
{
    /// <summary>The places of the bonus-room icons are named this plus 1 to <see cref="BonusPlaceCount"/>.</summary>
    public const string BonusPlacePrefix = "PromoIcon";

    public const int BonusPlaceCount = 6;

    private static readonly Vector2 ViewPosition = new(0f, 22f);
    private static readonly Vector2 ViewSize = new(480f, 596f);
    private static readonly Vector2 BonusPlaceSize = new(62f, 80f);

    [Fragment(UIShell.LevelsPageContent)]
    public static Node Build()
    {
        var page = new Node("LevelsPageContent", new RectTransform(WindowFrame.ScreenSize.X, WindowFrame.ScreenSize.Y));
        UIElements.Image(page, "Background", Vector2.Zero, WindowFrame.ScreenSize, MenuSprites.Background).RaycastTarget = false;
        BuildTowerView(page);
        BuildHeader(page);
        BuildBonusShelf(page);
        return page;
    }

    private static void BuildTowerView(Node page)
    {
        // A clear surface behind the doors, so a drag anywhere in the view scrolls the tower.
        var view = UIElements.Image(page, "TowerView", ViewPosition, ViewSize, color: Color.Clear).Node;
        view.Add(new RectMask());
        var tower = LevelTower.Build(GameScene.MaxLevels);
        view.AddChild(tower.Node);
        view.Add(new UITowerScroll { content = tower.Node, minY = LevelTower.TopScroll(GameScene.MaxLevels), maxY = 0f });
    }

    private static void BuildHeader(Node page)
    {
        var header = UIElements.Panel(page, "Header", new Vector2(0f, 362f), new Vector2(480f, 84f));
        UIElements.RoundButton(header, "BackButton", new Vector2(-190f, 0f), 64f, UISprites.Home, () => UIManager.Instance?.SwitchBack());
        UIElements.Label(header, "Title", "LabelLevels", Vector2.Zero, new Vector2(260f, 60f), UIElements.TitleSize, UIPalette.Cream, bold: true);
    }

    private static void BuildBonusShelf(Node page)
    {
        var shelf = UIElements.Panel(page, "BonusShelf", new Vector2(0f, -338f), new Vector2(480f, 124f));
        UIElements.Label(shelf, "Caption", "LabelBonusLevels", new Vector2(0f, 44f), new Vector2(300f, 28f), 18f, UIPalette.Cream, bold: true);
        for (var i = 0; i < BonusPlaceCount; i++)
        {
            var place = UIElements.Group(shelf, $"{BonusPlacePrefix}{i + 1}", new Vector2(-190f + (i * 76f), -12f), BonusPlaceSize);
            PromoIconTemplate.Build(place, i + 1);
        }
    }
}
