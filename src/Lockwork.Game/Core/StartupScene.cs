using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.UI;
using Lockwork.Game.Services.Consent;
using Lockwork.Game.Services.Scenes;
using Lockwork.Game.UI;

namespace Lockwork.Game.Core;

/// <summary>
/// Scene 0: the start-up scene. The consent window asks for the player's consent on the first
/// start and then, as on every later start, has the scene loader bring in the game scene.
/// </summary>
public static class StartupScene
{
    public const string Path = "Scenes/Startup";

    [Fragment(Path)]
    public static Node Build()
    {
        var root = new Node("Startup");
        var canvas = root.AddChild("Canvas", new Canvas());
        canvas.AddChild("Background", new UIImage("UI/menu_background") { RaycastTarget = false }, new RectTransform(480, 800));

        var loader = root.Add(new SceneLoader { slider = ConsentWindowView.BuildProgressBar(canvas) });
        ConsentWindowView.Build(canvas, loader);
        root.AddChild("KeyboardFocus", new KeyboardFocus());
        return root;
    }
}
