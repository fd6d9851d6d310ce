/*
 * Builds the two help pages through one private routine, which the public methods call with a flag
 * for the page. The routine makes the camera and canvas, lays a tinted background, has HelpPages
 * fill in the content, and adds one button at the bottom. The flag decides the object names, the
 * content, and the button's label and target.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>The two help pages: what the one finger does, then what the track holds.</summary>
public static class HelpSceneBuilder
{
    /// <summary>Slow shifts of the page's blue, multiplied into its colour.</summary>
    private static readonly Color[] BackgroundShades =
    [
        new(1f, 1f, 1f), new(0.86f, 0.94f, 1f), new(0.92f, 0.88f, 1f), new(0.84f, 1f, 0.96f), new(1f, 0.95f, 0.92f),
    ];

    public static void BuildFirstPage(World world) => Build(world, first: true);

    public static void BuildSecondPage(World world) => Build(world, first: false);

    private static void Build(World world, bool first)
    {
        PersistentObjects.Build(world);
        var cameraObject = world.CreateObject("HelpCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Color.FromHex(0x0E2A47);
        var canvas = UIFactory.CreateCanvas(world, first ? "Help1Canvas" : "Help2Canvas", HudStyle.ReferenceResolution);
        var root = RectTransform.Require(canvas.GameObject);
        var menu = canvas.GameObject.AddComponent<HelpMenu>();
        var background = UIFactory.CreateImage(root, "Background", Color.FromHex(0x103A5E));
        background.RectTransform.Stretch();
        // The background covers the whole canvas, so it is taken out of touch handling.
        background.RaycastTarget = false;
        background.GameObject.AddComponent<TintUI>().colors = BackgroundShades;
        HelpPages.Build(root, first, canvas.GameObject.AddComponent<OrientationLayout>());
        bool last = !first;
        // The second page's label depends on the static MainScreen.helpType, read once while the
        // scene is built: BACK for fromhelpButton, PLAY otherwise. Both labels lead to the same
        // handler, menu.GoToMainMenu.
        string label = first ? "NEXT" : MainScreen.helpType == MainScreen.HelpType.fromhelpButton ? "BACK" : "PLAY";
        var button = Hud.Button(root, first ? "NextButton" : "DoneButton", label, MenuStyle.Play, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(320f, 100f), last ? menu.GoToMainMenu : menu.SceneHelp2, 44);
        button.GameObject.AddComponent<ButtonEffect>().effectType = ButtonEffect.EffectType.moveDown;
        button.GameObject.AddComponent<ForwardButton>();
        canvas.GameObject.AddComponent<TouchRipple>();
    }
}
