using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The notifier that lives for the whole launch: the car list, the in-run unlock tracker, the banner that slides
/// down from the top, the unlock alert, and the camera that draws their car models over them.
/// </summary>
public static class NotificationScreenBuilder
{
    /// <summary>Over every screen of the game; the models' camera draws just above it.</summary>
    public const int SortingOrder = 50;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>A bright showroom light of the models' own, so a car in a panel reads the same by day and by night.</summary>
    private static readonly CameraLighting ShowroomLight = new(
        Color.FromHex(0xB8D8F0), Color.FromHex(0x8C9BA8), Color.FromHex(0x4A5560),
        new Vector3(-0.35f, -0.75f, 0.55f), Palette.Sun);

    /// <summary>Solid, so the gold rim drawn beneath does not show through.</summary>
    private static readonly Color PanelColor = new(0.07f, 0.09f, 0.16f, 0.97f);

    public static LaunchNotification Build(World world)
    {
        using var scope = world.Construct();
        var root = world.CreateObject("LaunchNotification");
        var list = CarCatalogue.BuildList(world, root.Transform);
        world.CreateObject("NotificationHandler", root.Transform).AddComponent<NotificationHandler>();
        var camera = ModelCamera(world, root.Transform, RenderLayers.Notification, SortingOrder, new Vector3(0f, -1000f, 0f));

        var canvas = UIFactory.CreateCanvas(world, "NotificationCanvas", HudStyle.ReferenceResolution, sortingOrder: SortingOrder);
        canvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        var ui = RectTransform.Require(canvas.GameObject);

        var notifier = root.AddComponent<LaunchNotification>();
        notifier.playerlist = list;
        notifier.canvas = canvas;
        notifier.notificationCamera = camera;
        BuildBanner(world, ui, notifier, camera);
        BuildUnlockAlert(world, ui, notifier, camera);
        return notifier;
    }

    /// <summary>A camera that shows only <paramref name="layer"/>, drawn among the overlays over those up to <paramref name="overlayOrder"/>.</summary>
    public static Camera ModelCamera(World world, Transform parent, int layer, int overlayOrder, Vector3 position)
    {
        var cameraObject = world.CreateObject("ModelCamera", parent);
        cameraObject.Layer = layer;
        cameraObject.Transform.Position = position;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 25f;
        camera.NearClip = 1f;
        camera.FarClip = 60f;
        camera.CullingMask = 1 << layer;
        camera.ClearsScreen = false;
        camera.OverlayOrder = overlayOrder;
        camera.Lighting = ShowroomLight;
        return camera;
    }

    /// <summary>A spot that keeps a model standing over <paramref name="panel"/>.</summary>
    public static PanelModelPlacement ModelSpot(World world, RectTransform panel, Camera camera, string name, float fill = 0.9f)
    {
        var spot = world.CreateObject(name, camera.Transform.Parent);
        spot.Layer = camera.GameObject.Layer;
        var placement = spot.AddComponent<PanelModelPlacement>();
        placement.panel = panel;
        placement.modelCamera = camera;
        placement.fill = fill;
        return placement;
    }

    private static void BuildBanner(World world, RectTransform ui, LaunchNotification notifier, Camera camera)
    {
        var banner = Hud.Panel(ui, "UnlockBanner", Top, new Vector2(0f, -150f), new Vector2(640f, 124f), PanelColor, 26f);
        // The banner slides over a run: it must never take a press meant for the car.
        banner.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var rim = banner.GameObject.AddComponent<Outline>();
        rim.EffectColor = HudStyle.Gold.WithAlpha(0.9f);
        rim.EffectDistance = new Vector2(3f, -3f);
        var frame = Hud.Panel(banner.RectTransform, "ModelFrame", Left, new Vector2(14f, 0f), new Vector2(170f, 100f), HudStyle.PanelLight, 20f);
        notifier.notificationspawnPoint = Hud.Group(frame.RectTransform, "SpawnPoint");
        notifier.notificationDayText = Hud.Label(frame.RectTransform, "DayText", "1", 64, HudStyle.Gold, Centre, Vector2.Zero, new Vector2(160f, 96f));
        notifier.notificationHeading = Hud.Label(banner.RectTransform, "Heading", LaunchNotification.UnlockHeading, 26, HudStyle.Gold, Left, new Vector2(200f, 26f), new Vector2(420f, 36f), TextAnchor.MiddleLeft);
        notifier.notificationDisText = Hud.Label(banner.RectTransform, "Description", "", 28, HudStyle.Text, Left, new Vector2(200f, -18f), new Vector2(420f, 56f), TextAnchor.MiddleLeft, bold: false);
        notifier.notificationRectTransform = banner.RectTransform;
        notifier.bannerModelSpot = ModelSpot(world, frame.RectTransform, camera, "BannerModel", 1.35f);
    }

    private static void BuildUnlockAlert(World world, RectTransform ui, LaunchNotification notifier, Camera camera)
    {
        // The veil is the alert: a tap anywhere closes it, as the button does.
        var veil = UIFactory.CreateImage(ui, "UnlockAlert", HudStyle.Dim);
        veil.RectTransform.Stretch();
        veil.GameObject.AddComponent<Button>().OnClick.AddListener(notifier.DeactiveUnlockAlert);
        notifier.unlockAlert = veil.GameObject;

        var slide = Hud.Panel(veil.RectTransform, "AlertPanel", Centre, Vector2.Zero, new Vector2(560f, 540f), PanelColor, 30f);
        slide.RaycastTarget = true;
        var rim = slide.GameObject.AddComponent<Outline>();
        rim.EffectColor = HudStyle.Gold.WithAlpha(0.9f);
        rim.EffectDistance = new Vector2(3f, -3f);
        var panel = slide.RectTransform;
        Hud.Label(panel, "Heading", "NEW CAR UNLOCKED!", 34, HudStyle.Gold, Top, new Vector2(0f, -22f), new Vector2(520f, 46f));
        notifier.name_unlockAler_Text = Hud.Label(panel, "CarName", "", 56, HudStyle.Text, Top, new Vector2(0f, -76f), new Vector2(520f, 70f));
        var stage = Hud.Panel(panel, "ModelStage", Centre, new Vector2(0f, 20f), new Vector2(440f, 210f), HudStyle.PanelLight, 24f);
        notifier.unlockSpawnPoint = Hud.Group(stage.RectTransform, "SpawnPoint");
        notifier.unlockAlertDisText = Hud.Label(panel, "Condition", "", 28, HudStyle.TextSoft, Centre, new Vector2(0f, -128f), new Vector2(520f, 44f), bold: false);
        // A bot closes the alert as a player would, by pressing its button.
        Hud.Button(panel, "GreatButton", "GREAT!", HudStyle.Accent, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(260f, 76f), notifier.DeactiveUnlockAlert, 34)
            .GameObject.AddComponent<Menus.ForwardButton>();
        notifier.alertModelSpot = ModelSpot(world, stage.RectTransform, camera, "AlertModel", 1.25f);
    }
}
