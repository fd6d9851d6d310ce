/*
 * Builds the garage from two canvases and three cameras. The lower canvas holds the scrolling
 * grid, which PlayerSelectionManager is given along with the card template; the upper one holds
 * the top bar and the locked-car alert. One camera clears the screen, and the other two draw car
 * models, for the cards and for the alert, on separate render layers. The manager has to exist
 * before the top bar, whose counter and BACK button refer to it.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>
/// The garage: a scrolling three-column grid of car cards under a top bar with the way back and the count of cars
/// open, and the locked-car alert. Card models and the alert's model each have a camera drawing them over their panels.
/// </summary>
public static class PlayerSelectionSceneBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Backdrop = Color.FromHex(0x0E1A30);
    private static readonly Color BarColor = Color.FromHex(0x0A1222, 0.98f);

    public static void Build(World world)
    {
        PersistentObjects.Build(world);
        var backdrop = world.CreateObject("BackdropCamera").AddComponent<Camera>();
        // An empty mask means this camera draws no objects; it just fills the screen with the
        // backdrop colour.
        backdrop.CullingMask = 0;
        backdrop.ClearColor = Backdrop;
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(40f, -30f, 0f);
        sun.AddComponent<Light>().Color = Palette.Sun;
        var stage = world.CreateObject("ModelStage");
        // The two model cameras have different layers and places 200 apart, far below the origin,
        // which keeps card models and the alert's model out of each other's pictures.
        var cardCamera = NotificationScreenBuilder.ModelCamera(world, stage.Transform, RenderLayers.GarageCards, 0, new Vector3(0f, -2000f, 0f));
        var alertCamera = NotificationScreenBuilder.ModelCamera(world, stage.Transform, RenderLayers.GarageAlert, 1, new Vector3(0f, -2200f, 0f));

        var cards = UIFactory.CreateCanvas(world, "GarageCanvas", HudStyle.ReferenceResolution);
        var cardsRoot = RectTransform.Require(cards.GameObject);
        var background = UIFactory.CreateImage(cardsRoot, "Background", Backdrop);
        background.RectTransform.Stretch();
        background.RaycastTarget = false;
        var glow = UIFactory.CreateImage(cardsRoot, "Glow", Color.FromHex(0x1E4E8C, 0.35f));
        glow.Shape = ImageShape.Ellipse;
        // The anchors reach past the canvas, making the ellipse 1.4 times its width and 1.1 times
        // its height, so part of the rim falls outside. The zero SizeDelta leaves the size to the
        // anchors alone.
        glow.RectTransform.SetAnchors(new Vector2(-0.2f, -0.4f), new Vector2(1.2f, 0.7f));
        glow.RectTransform.SizeDelta = Vector2.Zero;
        glow.RaycastTarget = false;

        // Invisible, but still a touch target, so a drag that starts between cards can be noticed.
        // The inset of 118 clears the top bar, which is 112 high, by 6.
        var viewport = UIFactory.CreateImage(cardsRoot, "Viewport", Color.Clear);
        viewport.RectTransform.Stretch(28f, 0f, 28f, 118f);
        var content = UIFactory.CreateRect(viewport.RectTransform, "Content");
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        // With the anchors and pivot on the top edge, a taller content grows downward and position
        // zero shows the start of the list.
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding.Top = 50f;
        grid.Padding.Bottom = 24f;
        var scroll = viewport.GameObject.AddComponent<GarageScroll>();
        scroll.content = content;
        scroll.viewport = viewport.RectTransform;
        scroll.canvas = cards;

        var manager = cards.GameObject.AddComponent<PlayerSelectionManager>();
        // The manager gets the grid's parent, the card template, the camera for the models and the
        // viewport; no cards are created in this builder.
        manager.content = content;
        manager.item = CarCardTemplate.Card;
        manager.cardCamera = cardCamera;
        manager.viewport = viewport.RectTransform;

        // The higher sorting order keeps the bar and the alert over the cards that scroll beneath
        // them.
        var top = UIFactory.CreateCanvas(world, "GarageTopCanvas", HudStyle.ReferenceResolution, sortingOrder: 1);
        var topRoot = RectTransform.Require(top.GameObject);
        var bar = UIFactory.CreateImage(topRoot, "TopBar", BarColor);
        bar.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.RectTransform.Pivot = Top;
        // The anchors already span the full width, so x adds 0, while y is the real height because
        // both anchors lie on the top edge.
        bar.RectTransform.SizeDelta = new Vector2(0f, 112f);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        Hud.Label(bar.RectTransform, "Title", "GARAGE", 56, HudStyle.Text, Centre, Vector2.Zero, new Vector2(420f, 80f));
        var counter = Hud.Label(bar.RectTransform, "CarsOpen", "", 28, HudStyle.Gold, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(260f, 50f), TextAnchor.MiddleRight);
        counter.GameObject.AddComponent<GarageCounter>().manager = manager;
        Hud.Button(bar.RectTransform, "BackButton", "BACK", HudStyle.Accent, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(170f, 72f), manager.GoToMainMenu, 32);

        // Built after the bar on the same canvas, so the alert's veil covers the bar and its BACK
        // button too.
        BuildLockedAlert(world, topRoot, alertCamera);
    }

    private static void BuildLockedAlert(World world, RectTransform root, Camera camera)
    {
        // The handler lives beside the veil and not inside it, so it stays active when the veil it
        // controls is switched off.
        var handlerObject = world.CreateObject("PlayerUnlockHandler", root.Transform);
        var veil = UIFactory.CreateImage(root, "LockedAlert", HudStyle.Dim);
        veil.RectTransform.Stretch();
        var panel = Hud.Panel(veil.RectTransform, "AlertPanel", Centre, Vector2.Zero, new Vector2(600f, 590f), Color.FromHex(0x111B30, 0.98f), 30f);
        panel.RaycastTarget = true;
        var rim = panel.GameObject.AddComponent<Outline>();
        rim.EffectColor = HudStyle.TextSoft.WithAlpha(0.6f);
        rim.EffectDistance = new Vector2(3f, -3f);
        var box = panel.RectTransform;
        var handler = handlerObject.AddComponent<PlayerUnlockHandler>();
        handler.unlockAlert = veil.GameObject;
        // Must be the layer given to the alert's camera in Build, or that camera would not draw
        // the model.
        handler.modelLayer = RenderLayers.GarageAlert;
        // A touch on the dimmed area closes the alert, as OK does.
        veil.GameObject.AddComponent<Button>().OnClick.AddListener(handler.DeActiveAlert);
        Hud.Label(box, "LockedHeading", "LOCKED", 24, HudStyle.Danger, Top, new Vector2(0f, -20f), new Vector2(560f, 34f));
        handler.text_heading = Hud.Label(box, "Heading", "", 54, HudStyle.Text, Top, new Vector2(0f, -58f), new Vector2(560f, 66f));
        var stage = Hud.Panel(box, "ModelStage", Centre, new Vector2(0f, 72f), new Vector2(460f, 190f), HudStyle.PanelLight, 24f);
        var spot = NotificationScreenBuilder.ModelSpot(world, stage.RectTransform, camera, "AlertModel", 0.95f);
        handler.disPlayPlayerRef = spot;
        spot.fill = 1.05f;
        handler.text_discription = Hud.Label(box, "Description", "", 30, HudStyle.Text, Centre, new Vector2(0f, -86f), new Vector2(560f, 130f), bold: false);
        // Spans -240 to 140 across the panel, which leaves 14 before the stats label that starts
        // at 222 - 68 = 154.
        var track = Hud.Panel(box, "BarTrack", Centre, new Vector2(-50f, -176f), new Vector2(380f, 26f), HudStyle.PanelLight, 13f);
        var fill = UIFactory.CreateImage(track.RectTransform, "Bar", HudStyle.Gold);
        fill.CornerRadius = 10f;
        fill.RaycastTarget = false;
        fill.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 1f));
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // Together with the offset of 3, this leaves a margin of 3 all round: 374 by 20 inside a
        // track of 380 by 26, so the corner radius of 10 gives round ends. The pivot on the left
        // edge makes the bar shorten toward the left when scaled in x.
        fill.RectTransform.SizeDelta = new Vector2(-6f, -6f);
        fill.RectTransform.AnchoredPosition = new Vector2(3f, 0f);
        handler.percentageBar = fill.Transform;
        handler.text_stats = Hud.Label(box, "Stats", "", 30, HudStyle.Gold, Centre, new Vector2(222f, -176f), new Vector2(136f, 40f), TextAnchor.MiddleLeft);
        Hud.Button(box, "OkButton", "OK", HudStyle.Accent, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(220f, 72f), handler.DeActiveAlert, 32)
            .GameObject.AddComponent<ForwardButton>();
    }
}
