/*
 * Assembles the main screen in two layers: a 3D stage with the car, beacons, water and sun, and a
 * canvas over it. Build creates the stage first, because its car transform goes into
 * MainScreenSlots, the component that holds the groups other builders fill. The title, stats, PLAY
 * and the empty button groups follow, then the intro doors, the panel groups and the quit
 * question. AddEntryPoints comes last, once the slots are assigned. MainScreen receives the labels
 * for scores and progress, and OrientationLayout keeps the landscape and portrait places.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Environment;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>
/// The main screen: the title over the water, the car turning on its stand, the best score and missions completed,
/// PLAY, the row of other screens' buttons, the top-right bar and the quit question.
/// </summary>
public static class MainScreenSceneBuilder
{
    /// <summary>Where the car stands in the world; the camera frames it.</summary>
    public static readonly Vector3 StandPosition = new(0, -0.6f, 2f);

    public static void Build(World world)
    {
        PersistentObjects.Build(world);
        var cameraObject = world.CreateObject("MainCamera");
        var camera = cameraObject.AddComponent<Camera>();
        // The lagoon noon of the first theme step, with its haze hiding where the sea meets the sky.
        EnvironmentSetup.ApplyOpeningLook(world, camera);
        AmbientEffects.BuildHorizonHaze(world, null, cameraObject.Transform);
        camera.FieldOfView = 40f;
        // A tall window sees as wide as a square one, so the car on its stand still fits.
        camera.FitAspect = 1f;
        cameraObject.Transform.SetPositionAndRotation(new Vector3(-1.5f, 4.6f, -11f), MathUtil.Euler(15f, 6f, 0f));
        cameraObject.AddComponent<SmoothRandomPosition>();
        var stand = BuildStand(world);
        BuildWaterAndSun(world);

        var canvas = UIFactory.CreateCanvas(world, "MainScreenCanvas", HudStyle.ReferenceResolution);
        var root = RectTransform.Require(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<MainScreen>();
        var layout = canvas.GameObject.AddComponent<OrientationLayout>();
        var slots = canvas.GameObject.AddComponent<MainScreenSlots>();
        // The slots carry the screen and the car's transform to the code that adds buttons and
        // panels; AddEntryPoints reads carStand back to find the car display.
        slots.screen = screen;
        slots.carStand = stand;

        var title = BuildTitle(root, layout);
        BuildStats(root, layout, screen);
        // An empty group with a fixed place: nothing is put in it here, and it is reached through
        // the slots.
        slots.coinBalance = Hud.Group(root, "CoinBalance");
        slots.coinBalance.Place(new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(240f, 64f));

        var play = Hud.Button(root, "PlayButton", "PLAY", MenuStyle.Play, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(380f, 120f), () => screen.StartGame(2), 56);
        play.GameObject.AddComponent<ButtonEffect>().effectType = ButtonEffect.EffectType.moveDown;
        // The label breathes; the button itself sinks under the finger.
        var wobble = play.GetComponentInChildren<Text>()!.GameObject.AddComponent<WobbleEffect>();
        wobble.dur = 0.8f;
        wobble.wobbleAmount = 1.08f;
        play.GameObject.AddComponent<ForwardButton>();
        // In portrait the button moves from the bottom right corner to the bottom centre, 56 up.
        // Being 120 tall, it reaches 176, which leaves 24 below the menu row at 200.
        layout.Add(RectTransform.Require(play.GameObject), new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(0.5f, 0f), new Vector2(0f, 56f));

        slots.menuRow = Hud.Group(root, "MenuRow");
        var row = slots.menuRow.GameObject.AddComponent<MenuButtonRow>();
        row.centredInPortrait = true;
        // A wide window keeps the row short of PLAY (40 from the edge, 380 wide, 24 apart); more buttons wrap upward.
        row.reserveRightInLandscape = 40f + 380f + 24f;
        // The width is four buttons and the three gaps between them. The gap is read from the
        // row's own spacing, so a different spacing has to be set before this line.
        slots.menuRow.Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(4 * MainScreenSlots.MenuButtonWidth + 3 * row.spacing, MainScreenSlots.MenuButtonHeight));
        layout.Add(slots.menuRow, Vector2.Zero, new Vector2(40f, 40f), new Vector2(0.5f, 0f), new Vector2(0f, 200f));

        slots.topRightBar = Hud.Group(root, "TopRightBar");
        var bar = slots.topRightBar.GameObject.AddComponent<MenuButtonRow>();
        bar.rightToLeft = true;
        bar.spacing = 12f;
        // The bar fills from the right, with up to six buttons in a row in a wide window and four
        // in a tall one.
        bar.perRowLandscape = 6;
        bar.perRowPortrait = 4;
        slots.topRightBar.Place(Vector2.One, new Vector2(-24f, -24f), new Vector2(600f, MainScreenSlots.BarButtonHeight));

        // The intro is added to the root after the title, stats and buttons, so that its doors lie
        // over them. The title is passed along because MainMenu keeps a reference to it.
        BuildDoors(root, title);
        slots.panels = Hud.Group(root, "Panels");
        slots.overlay = Hud.Group(root, "Overlay");
        // The question is built before the QUIT button because the button's handler is a method of
        // it. It goes under the root after the panels and the overlay, so it lies over them too.
        var quit = BuildQuitQuestion(root);
        canvas.GameObject.AddComponent<TouchRipple>();
        // The button is created like the others in the bar and then recoloured through its Image,
        // which must therefore sit on the returned object.
        slots.AddTopRightButton("QuitButton", "QUIT", quit.Ask).GetComponent<Image>()!.Color = MenuStyle.Quit;

        slots.AddMenuButton("HelpButton", "HELP", screen.Help);
        // Needs the menu row, the top bar, the panels and the overlay in place, since the builders
        // it calls receive the slots and add to them.
        AddEntryPoints(slots, screen);
    }

    /// <summary>
    /// Each other screen's way in from the main screen. A scene button shows only once its scene is registered
    /// in <see cref="GameScenes"/>; a screen without a scene adds its button or panel to a slot here.
    /// </summary>
    private static void AddEntryPoints(MainScreenSlots slots, MainScreen screen)
    {
        slots.AddSceneButton("MissionsButton", "MISSIONS", ConstantVariables.LevelScene_Name, () => screen.StartGame(3));
        // The badge needs both the button, which is null while the scene is not registered, and
        // the car display on the stand. If either is missing the badge is skipped and the rest of
        // the screen is built as usual.
        if (slots.AddSceneButton("CarsButton", "CARS", ConstantVariables.PlayerSelectionScene_Name, screen.LaunchPlayerSelection) is { } cars &&
            slots.carStand?.GameObject.GetComponent<DisplaySelectedPlayer>() is { } display)
        {
            display.text_displayNewCharacter = NewCarsBadge.Build(RectTransform.Require(cars.GameObject));
        }
        // Falls back to the default settings when no DeviceSettings service is registered with the
        // world.
        SettingsPanelsBuilder.Build(slots, slots.World.Services.Get<Services.DeviceSettings>() ?? Services.DeviceSettings.Default);
        MainScreenRewardsBuilder.Build(slots);
    }

    /// <summary>
    /// Returns the title's own object, not the holder, because the intro's MainMenu takes the title
    /// itself.
    /// </summary>
    private static GameObject BuildTitle(RectTransform root, OrientationLayout layout)
    {
        // The layout places the holder; the title floats gently inside it.
        var holder = Hud.Group(root, "TitleHolder");
        // Below the top-right bar in a wide window, under it in a tall one.
        holder.Place(new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(700f, 110f));
        layout.Add(holder, new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(0f, -110f));
        var title = Hud.Label(holder, "Title", "CORNERDRIFT", 96, MenuStyle.Title, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700f, 110f));
        var floating = title.GameObject.AddComponent<TweenEffect>();
        floating.targetPos = new Vector3(0f, 8f, 0f);
        floating._time = 1.6f;
        var outline = title.GameObject.AddComponent<Outline>();
        outline.EffectColor = MenuStyle.TitleEdge;
        outline.EffectDistance = new Vector2(3f, -3f);
        // The text may shrink from 96 down to 40 to fit its 700 by 110 box.
        title.BestFit = true;
        title.MaxSize = 96;
        title.MinSize = 40;

        // Placed against the title's lower edge: in landscape the title ends at 96 + 110 = 206 and
        // this starts at 214, in portrait it ends at 220 and this starts at 244. A taller title
        // needs both offsets moved.
        var tagline = Hud.Panel(root, "TaglinePanel", new Vector2(0.5f, 1f), new Vector2(0f, -214f), new Vector2(700f, 48f), HudStyle.Panel, 24f).RectTransform;
        Hud.Label(tagline, "Tagline", "Hold to drift. Lift to turn. Leave in the green lane.", 24, HudStyle.Text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680f, 44f), bold: false, shadow: false);
        layout.Add(tagline, new Vector2(0.5f, 1f), new Vector2(0f, -214f), new Vector2(0f, -244f));
        return title.GameObject;
    }

    /// <summary>
    /// Builds the stats panel and hands its three changing labels to MainScreen; the texts given
    /// here are starting values.
    /// </summary>
    private static void BuildStats(RectTransform root, OrientationLayout layout, MainScreen screen)
    {
        var panel = Hud.Panel(root, "StatsPanel", new Vector2(0f, 0.5f), new Vector2(40f, -20f), new Vector2(300f, 190f), HudStyle.Panel, 24f).RectTransform;
        // The panel stands at the left edge in landscape. In portrait it goes to the top centre at
        // 320, below the tagline, which ends at 244 + 48 = 292.
        layout.Add(panel, new Vector2(0f, 0.5f), new Vector2(40f, -20f), new Vector2(0.5f, 1f), new Vector2(0f, -320f));
        Hud.Label(panel, "BestCaption", "BEST", 22, HudStyle.TextSoft, new Vector2(0f, 1f), new Vector2(26f, -16f), new Vector2(120f, 30f), TextAnchor.MiddleLeft, bold: false, shadow: false);
        var star = Hud.Label(panel, "BestStar", "\u2605", 40, HudStyle.Gold, new Vector2(1f, 1f), new Vector2(-26f, -30f), new Vector2(56f, 56f), shadow: false);
        // It spins about its own middle.
        star.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot from the top right corner to the middle would shift the star by half
        // its size of 56. The offsets make up for it: -26 - 28 = -54 and -30 - 28 = -58.
        star.RectTransform.AnchoredPosition = new Vector2(-54f, -58f);
        star.GameObject.AddComponent<RotateCircle>();
        screen.endless_MainScreen_Best_Score = Hud.Label(panel, "BestScore", "0", 46, HudStyle.Gold, new Vector2(0f, 1f), new Vector2(26f, -44f), new Vector2(250f, 56f), TextAnchor.MiddleLeft);
        Hud.Label(panel, "MissionsCaption", "MISSIONS", 22, HudStyle.TextSoft, new Vector2(0f, 1f), new Vector2(26f, -108f), new Vector2(140f, 30f), TextAnchor.MiddleLeft, bold: false, shadow: false);
        screen.mission_Total_Stars = Hud.Label(panel, "MissionsCompleted", "0/30", 30, HudStyle.Text, new Vector2(0f, 1f), new Vector2(26f, -136f), new Vector2(140f, 40f), TextAnchor.MiddleLeft);
        screen.stageText = Hud.Label(panel, "Stage", "Stage 1", 26, HudStyle.Text, new Vector2(1f, 1f), new Vector2(-24f, -136f), new Vector2(120f, 40f), TextAnchor.MiddleRight, bold: false);
    }

    /// <summary>The intro's screen-wide image and the two door leaves over it, each shrinking toward its own edge.</summary>
    private static void BuildDoors(RectTransform root, GameObject title)
    {
        // The doors and their background share one group, whose MainMenu holds references to them
        // and to the title.
        var intro = Hud.Group(root, "Intro");
        var menu = intro.GameObject.AddComponent<MainMenu>();
        menu.title = title;
        menu.bg = UIFactory.CreateImage(intro, "IntroBg", MenuStyle.IntroBg);
        menu.bg.RectTransform.Stretch();
        menu.bg.RaycastTarget = false;
        menu.door = BuildDoorLeaf(intro, "DoorLeft", left: true);
        menu.door1 = BuildDoorLeaf(intro, "DoorRight", left: false);
    }

    /// <summary>
    /// Builds one half of the double door, mirrored by the left flag. Slats, edge strip and handle
    /// are children of the leaf, so they move and scale with it. They are kept out of touch
    /// handling, while the leaf's own image is left in.
    /// </summary>
    private static GameObject BuildDoorLeaf(RectTransform parent, string name, bool left)
    {
        var leaf = UIFactory.CreateImage(parent, name, MenuStyle.Door);
        var rect = leaf.RectTransform;
        // The left leaf spans 0 to 0.5 of the width and the right one 0.5 to 1. With zero offsets
        // they meet in the middle at whatever window size.
        rect.SetAnchors(new Vector2(left ? 0f : 0.5f, 0f), new Vector2(left ? 0.5f : 1f, 1f));
        // The pivot sits on the outer edge, so scaling the leaf in x pulls it toward its side of
        // the screen; a centred pivot would open a gap on both sides.
        rect.Pivot = new Vector2(left ? 0f : 1f, 0.5f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        for (int i = 0; i < 6; i++)
        {
            var slat = UIFactory.CreateImage(rect, "Slat" + i, MenuStyle.DoorSlat);
            slat.RaycastTarget = false;
            // Each slat is centred in one of six equal bands, from 0.5 / 6, about 0.08, to 5.5 /
            // 6, about 0.92. Both anchors share one height, so the thickness comes from the
            // offsets: -6 to 6, or 12.
            slat.RectTransform.SetAnchors(new Vector2(0f, (i + 0.5f) / 6f), new Vector2(1f, (i + 0.5f) / 6f));
            slat.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            // The slat stops 24 short of the outer edge and runs right up to the edge where the
            // leaves meet.
            slat.RectTransform.OffsetMin = new Vector2(left ? 24f : 0f, -6f);
            slat.RectTransform.OffsetMax = new Vector2(left ? 0f : -24f, 6f);
        }
        var edge = UIFactory.CreateImage(rect, "Edge", MenuStyle.Play);
        edge.RaycastTarget = false;
        // A strip 10 wide on the inner edge. The offsets point inward on each leaf, so the two
        // strips touch at the middle without overlapping.
        edge.RectTransform.SetAnchors(new Vector2(left ? 1f : 0f, 0f), new Vector2(left ? 1f : 0f, 1f));
        edge.RectTransform.Pivot = new Vector2(left ? 1f : 0f, 0.5f);
        edge.RectTransform.OffsetMin = new Vector2(left ? -10f : 0f, 0f);
        edge.RectTransform.OffsetMax = new Vector2(left ? 0f : 10f, 0f);
        var handle = Hud.Panel(rect, "Handle", new Vector2(left ? 1f : 0f, 0.5f), new Vector2(left ? -34f : 34f, 0f), new Vector2(14f, 110f), MenuStyle.DoorSlat, 7f);
        handle.RaycastTarget = false;
        return leaf.GameObject;
    }

    /// <summary>
    /// The component sits on the holder and the visible window is a child of it, so the window can
    /// be switched off while the component stays active.
    /// </summary>
    private static QuitQuestion BuildQuitQuestion(RectTransform root)
    {
        var holder = Hud.Group(root, "QuitQuestion");
        var question = holder.GameObject.AddComponent<QuitQuestion>();
        var window = Hud.Group(holder, "QuitWindow");
        question.window = window.GameObject;
        var backdrop = UIFactory.CreateImage(window, "Backdrop", MenuStyle.Backdrop);
        backdrop.RectTransform.Stretch();
        // A touch outside the card counts as STAY.
        backdrop.GameObject.AddComponent<Button>().OnClick.AddListener(question.Stay);
        var card = Hud.Panel(window, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 260f), MenuStyle.Card, 28f);
        // The card must catch touches, or one between its buttons would fall through to the
        // backdrop and close the question.
        card.RaycastTarget = true;
        Hud.Label(card.RectTransform, "Question", QuitQuestion.Question, 40, HudStyle.Text, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(500f, 60f));
        Hud.Button(card.RectTransform, "StayButton", "STAY", MenuStyle.MenuButton, new Vector2(0f, 0f), new Vector2(40f, 36f), new Vector2(220f, 80f), question.Stay, 30)
            .GameObject.AddComponent<ButtonEffect>();
        Hud.Button(card.RectTransform, "ConfirmQuitButton", "QUIT", MenuStyle.Quit, new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(220f, 80f), question.Quit, 30)
            .GameObject.AddComponent<ButtonEffect>();
        return question;
    }

    /// <summary>The car on a tile of road, turning slowly under the title.</summary>
    private static Transform BuildStand(World world)
    {
        var stand = world.Instantiate(Track.TrackTemplates.Straight, StandPosition, Quaternion.Identity);
        stand.Name = "Stand";
        // The car's display is an object apart from the road tile, at the same position. The
        // turning component added below goes on this object, so the tile keeps still. Its
        // transform is also the one returned for the slots' carStand.
        var showcase = world.CreateObject("Showcase");
        showcase.Transform.LocalPosition = StandPosition;
        showcase.AddComponent<DisplaySelectedPlayer>().spawnPoint = showcase.Transform;
        // Two beacons at the back of the stand, their lamps turning and pulsing like a pit-lane siren.
        AddBeacon(world, StandPosition + new Vector3(-3.9f, 0f, 4.4f));
        AddBeacon(world, StandPosition + new Vector3(3.9f, 0f, 4.4f));
        var turn = showcase.AddComponent<Cornerdrift.Game.Track.RotateContinuously>();
        // A full turn takes 360 / 25 = 14.4 seconds; the zero bob height leaves out the up and
        // down motion.
        turn.degreesPerSecond = 25f;
        turn.bobHeight = 0f;
        return showcase.Transform;
    }

    /// <summary>
    /// Stands a post with a lamp on the point given as foot. The heights belong together: the post
    /// is 1.2 high and centred at 0.6, and the lamp, 0.42 high and centred at 1.42, has its
    /// underside at 1.21, just clear of the post. Change one and the others must follow.
    /// </summary>
    private static void AddBeacon(World world, Vector3 foot)
    {
        var post = world.CreateObject("BeaconPost");
        post.Transform.LocalPosition = foot + new Vector3(0f, 0.6f, 0f);
        post.Transform.LocalScale = new Vector3(0.16f, 1.2f, 0.16f);
        var postRenderer = post.AddComponent<MeshRenderer>();
        postRenderer.Mesh = Primitives.Cylinder;
        postRenderer.Material = BeaconPost;
        var lamp = world.CreateObject("BeaconLamp");
        lamp.Transform.LocalPosition = foot + new Vector3(0f, 1.42f, 0f);
        lamp.Transform.LocalScale = new Vector3(0.42f, 0.42f, 0.42f);
        var lampRenderer = lamp.AddComponent<MeshRenderer>();
        lampRenderer.Mesh = Primitives.Cube;
        // Each lamp has a material of its own: the siren changes its colour.
        lampRenderer.Material = new Material("BeaconLamp", Color.White) { Emission = Color.FromHex(0xE06A00) };
        lamp.AddComponent<Siren>();
        lamp.AddComponent<Rotate>();
    }

    /// <summary>
    /// Both posts share this material, which is possible because nothing here changes it after
    /// creation.
    /// </summary>
    private static readonly Material BeaconPost = new("BeaconPost", Color.FromHex(0x2B3440));

    private static void BuildWaterAndSun(World world)
    {
        var water = world.CreateObject("Water");
        // The sea lies 6.4 below the stand, whose height is -0.6, and is scaled far past the stage
        // so that its rim stays in the distance.
        water.Transform.LocalPosition = new Vector3(0, -7f, 0);
        water.Transform.LocalScale = new Vector3(4000f, 1f, 4000f);
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = Track.Materials.Water;
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(52f, -35f, 0f);
        sun.AddComponent<Light>().Color = Palette.Sun;
    }
}
