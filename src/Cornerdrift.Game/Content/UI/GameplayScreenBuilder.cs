/*
 * Assembles the in-run UI on one canvas and hands its parts to two owners: the screen component,
 * which carries the button handlers, and the hub, which gets the score texts, badges and
 * low-health tint. Build creates the canvas and the screen component first, since the section
 * builders store references in that component and bind buttons to its methods. The sections then
 * become children of the root in drawing order, so a later call covers an earlier one. The builder
 * places things and sets starting texts; showing, hiding and updating go through the references it
 * stores. The pause, game-over, stage-won and help parts start hidden, while the game window and
 * the stage progress are left active.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// Builds the gameplay screen of the endless scene: hearts, score and best, the stage × multiplier line with its
/// two-step bar, the stage progress, the compliment, the pause button; the pause, game-over and stage-won windows.
/// Every window is built hidden: the scene's first frame is drawn before the screen's set-up runs, and nothing may
/// show that the game has not shown.
/// </summary>
public static class GameplayScreenBuilder
{
    /// <summary>
    /// Anchors as fractions of the parent, x from the left and y from the bottom. Offsets are added
    /// to them with y pointing up, so something hung from a Top anchor needs a negative y to move
    /// into its parent, and something on Bottom a positive one.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Fills fields on both the returned screen and the hub, so the hub must exist beforehand,
    /// along with its ThemeManager if the bar's burst is wanted. The lesson hints need both the
    /// lesson flag and a hub whose scene type is Endless.
    /// </summary>
    public static GamePlayScreenButtons Build(World world, GameManager_Endless hub, bool lesson = true)
    {
        var canvas = UIFactory.CreateCanvas(world, "GamePlayScreen", HudStyle.ReferenceResolution);
        var root = RectTransform.Require(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<GamePlayScreenButtons>();
        screen.canvas = canvas;
        screen.healthHearts = HudTextures.Hearts;

        // Full-screen red tint, built first so that panels and windows draw over it. It is no
        // raycast target, because a stretched image that took touches would catch input across the
        // whole screen. The screen keeps the image and the hub keeps its object, so both refer to
        // the same tint.
        var lowHealth = UIFactory.CreateImage(root, "LowHealthAlert", new Color(1f, 0.1f, 0.2f, 0.28f));
        lowHealth.RectTransform.Stretch();
        lowHealth.RaycastTarget = false;
        lowHealth.GameObject.SetActive(false);
        screen.lowHealthAlert = lowHealth;
        hub.lowHealthAlert = lowHealth.GameObject;

        // The order of these calls is the stacking order. Progress must follow the end windows, or
        // their dimmed backgrounds would cover it; the lesson hints and then the help alert come
        // later still, so the alert lies over the rest.
        BuildGameWindow(root, screen, hub);
        BuildPauseWindow(root, screen);
        BuildGameOverWindow(root, screen, hub);
        BuildStageWonDisplay(root, screen);
        BuildProgress(root, screen);
        if (lesson && hub is { sceneType: SceneType.Endless })
        {
            LessonHints.Build(world, root);
        }
        BuildHelpAlert(root, screen);
        return screen;
    }

    private static void BuildGameWindow(RectTransform root, GamePlayScreenButtons screen, GameManager_Endless hub)
    {
        var window = Hud.Group(root, "GameWindow");
        screen.GameWindow = window.GameObject;

        var heartsPanel = Hud.Panel(window, "HeartsPanel", TopLeft, new Vector2(24f, -24f), new Vector2(232f, 84f), HudStyle.Panel);
        var hearts = UIFactory.CreateImage(heartsPanel.RectTransform, "HealthHeart", Color.White);
        hearts.RectTransform.Place(Centre, Vector2.Zero, new Vector2(192f, 64f));
        // Starts on index 3, so the texture array needs at least four entries. The same array is
        // given to the screen as healthHearts, which lets it swap this image's picture later.
        hearts.Texture = HudTextures.Hearts[3];
        hearts.RaycastTarget = false;
        screen.healthHeart = hearts;

        var scorePanel = Hud.Panel(window, "ScoreParent", Top, new Vector2(0f, -18f), new Vector2(300f, 118f), HudStyle.Panel, 24f);
        screen.scoreParent = scorePanel.GameObject;
        screen.ScoreText = Hud.Label(scorePanel.RectTransform, "ScoreText", "0", 60, HudStyle.Text, Top, new Vector2(0f, -6f), new Vector2(290f, 70f));
        hub.GamePlay_BestScoreText = Hud.Label(scorePanel.RectTransform, "BestScoreText", "Best:0", 22, HudStyle.TextSoft, Bottom, new Vector2(0f, 10f), new Vector2(290f, 30f), bold: false);
        // A child of the score panel, so it moves along when the layout shifts that panel. Its
        // anchor is the panel's lower right corner and its offset points right and up, so the
        // badge sticks out past the edge.
        var unseenBest = Hud.Panel(scorePanel.RectTransform, "UnseenBestBadge", new Vector2(1f, 0f), new Vector2(70f, 24f), new Vector2(130f, 40f), HudStyle.Gold, 20f);
        Hud.Label(unseenBest.RectTransform, "UnseenBestText", "NEW BEST!", 18, Color.FromHex(0x3A2A00), Centre, Vector2.Zero, new Vector2(130f, 36f), shadow: false);
        unseenBest.Transform.LocalRotation = MathUtil.Euler(0f, 0f, -8f);
        unseenBest.GameObject.SetActive(false);
        hub.unseenBestBadge = unseenBest.GameObject;

        var multiplier = Hud.Panel(window, "MultiplierPanel", TopRight, new Vector2(-120f, -24f), new Vector2(170f, 84f), HudStyle.Panel);
        hub.scoreMultiplier_Text = Hud.Label(multiplier.RectTransform, "ScoreMultiplierText", "1 X 1", 34, HudStyle.Gold, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(120f, 60f), TextAnchor.MiddleLeft);
        var barTrack = Hud.Panel(multiplier.RectTransform, "MultiplierBarTrack", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(20f, 62f), HudStyle.PanelLight, 8f);
        var bar = UIFactory.CreateImage(barTrack.RectTransform, "FillingBar_ScoreMultiplier", HudStyle.Good);
        // The fill is stretched over its track with a 3 unit margin: a 20 x 62 track leaves 14 x
        // 56. The pivot on the bottom edge makes a change of vertical scale grow the bar upwards;
        // around a central pivot it would spread both ways. It starts at scale 0, which is empty,
        // and a scale of 0.5 would show the lower 28 units.
        bar.RectTransform.SetAnchors(Vector2.Zero, Vector2.One);
        bar.RectTransform.Pivot = new Vector2(0.5f, 0f);
        bar.RectTransform.OffsetMin = new Vector2(3f, 3f);
        bar.RectTransform.OffsetMax = new Vector2(-3f, -3f);
        bar.CornerRadius = 6f;
        bar.RaycastTarget = false;
        bar.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        screen.FillingBar_ScoreMultiplier = bar.GameObject;
        if (hub.GetComponent<ThemeManager>() is { } theme)
        {
            // The burst hangs from the track and not from the fill, because a child of the fill
            // would inherit its vertical scale and be flattened while the bar is empty. Without a
            // ThemeManager on the hub no burst is built.
            theme.fillingBarBlast_Effect = BuildBarBlast(barTrack.RectTransform);
        }

        // Registers two positions for the panels that would collide in a narrow window; the first
        // repeats the position they were built with, so change both together. In the first, the
        // multiplier's offset of 120 clears the pause button, which takes 24 + 84 = 108 units from
        // the right. In the second, both panels drop to 124, below the hearts and the pause
        // button, which end at 108.
        var layout = window.GameObject.AddComponent<Cornerdrift.Game.UI.OrientationLayout>();
        layout.Add(scorePanel.RectTransform, Top, new Vector2(0f, -18f), new Vector2(0f, -124f));
        layout.Add(multiplier.RectTransform, TopRight, new Vector2(-120f, -24f), new Vector2(-24f, -124f));

        var pause = Hud.Button(window, "PauseButton", "II", HudStyle.Panel, TopRight, new Vector2(-24f, -24f), new Vector2(84f, 84f), screen.Pause_Endless_Level, 34);
        // The null-forgiving mark relies on Hud.Button putting an Image on the button's object;
        // without one this line would throw.
        pause.GetComponent<Image>()!.CornerRadius = 18f;

        // Empty and hidden until a compliment is due; the screen holds the label itself, so it can
        // set the text as well as show it.
        var compliment = Hud.Label(window, "Complement_PopupText", "", 54, HudStyle.Gold, new Vector2(0.5f, 0.76f), Vector2.Zero, new Vector2(900f, 80f));
        compliment.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.6f);
        compliment.GameObject.SetActive(false);
        screen.Complement_PopupText = compliment;
    }

    /// <summary>
    /// The burst over the multiplier bar when it fills: a soft golden glow swelling behind rays and sparks that fly
    /// out from the bar, drawn with the screen's own images so it shows over the panels. Hidden until the bar fills.
    /// </summary>
    private static GameObject BuildBarBlast(RectTransform bar)
    {
        // A rect of zero size in the middle of the track: a bare origin from which the offsets of
        // the pieces are measured.
        var blast = UIFactory.CreateRect(bar, "FillingBarBlast");
        blast.Place(Centre, Vector2.Zero, Vector2.Zero);
        const int rays = 8;
        const int sparks = 8;
        // Three arrays run in parallel, one entry per piece: index 0 is the glow, 1 to 8 the rays,
        // 9 to 16 the sparks. A new kind of piece needs its count added to the length and its own
        // start index. The glow gets no end offset, so it keeps the zero vector and swells in
        // place, from 70 to 70 x 2.6 = 182 units.
        var pieces = new Graphic[1 + rays + sparks];
        var ends = new Vector2[pieces.Length];
        var scales = new float[pieces.Length];
        var glow = UIFactory.CreateImage(blast, "BlastGlow", HudStyle.Gold.WithAlpha(0.55f));
        glow.Shape = ImageShape.Ellipse;
        glow.RectTransform.Place(Centre, Vector2.Zero, new Vector2(70f, 70f));
        pieces[0] = glow;
        scales[0] = 2.6f;
        for (int i = 0; i < rays; i++)
        {
            // Eight rays, 45 degrees apart. A ray is 34 wide and 8 high, so turning it by its own
            // angle points the long side along its path. For i = 2 the angle is 90 degrees, the
            // ray stands upright and its end offset is (0, 78).
            float angle = MathF.Tau * i / rays;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var ray = UIFactory.CreateImage(blast, "BlastRay", Color.FromHex(0xFFF3B0));
            ray.CornerRadius = 4f;
            ray.RectTransform.Place(Centre, Vector2.Zero, new Vector2(34f, 8f));
            ray.Transform.LocalRotation = MathUtil.Euler(0f, 0f, angle * MathUtil.Rad2Deg);
            pieces[1 + i] = ray;
            ends[1 + i] = direction * 78f;
            scales[1 + i] = 0.4f;
        }
        for (int i = 0; i < sparks; i++)
        {
            // The half step puts the sparks between the rays, at 22.5, 67.5 degrees and so on.
            // Their end distances cycle through 56, 78 and 100 units, so they don't land on one
            // even ring.
            float angle = MathF.Tau * (i + 0.5f) / sparks;
            var spark = UIFactory.CreateImage(blast, "BlastSpark", i % 2 == 0 ? HudStyle.Gold : HudStyle.Good);
            spark.Shape = ImageShape.Ellipse;
            spark.RectTransform.Place(Centre, Vector2.Zero, new Vector2(14f, 14f));
            pieces[1 + rays + i] = spark;
            ends[1 + rays + i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (56f + 22f * (i % 3));
            scales[1 + rays + i] = 0.3f;
        }
        // The burst lies over the panels, so none of its 17 pieces may take touches.
        foreach (var piece in pieces)
        {
            piece.RaycastTarget = false;
        }
        var burst = blast.GameObject.AddComponent<Cornerdrift.Game.UI.UiBurst>();
        burst.pieces = pieces;
        burst.endOffsets = ends;
        burst.endScales = scales;
        blast.GameObject.SetActive(false);
        return blast.GameObject;
    }

    /// <summary>The stage progress stays up over the end windows, so it hangs from the root and is drawn last.</summary>
    private static void BuildProgress(RectTransform root, GamePlayScreenButtons screen)
    {
        var progress = Hud.Group(root, "GameOverProgrs");
        screen.GameOverProgrs = progress.GameObject;
        var progressPanel = Hud.Panel(progress, "ProgressPanel", Bottom, new Vector2(0f, 22f), new Vector2(620f, 70f), HudStyle.Panel, 22f);
        var p = progressPanel.RectTransform;
        screen.FromStage_Text = Hud.Label(p, "FromStage_Text", "1", 30, HudStyle.Text, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(110f, 50f), TextAnchor.MiddleLeft);
        // The bar just fits between the stage labels: each takes 16 + 110 = 126 units of the 620,
        // which leaves 368 for a bar of 360. Longer labels or a wider bar would overlap.
        screen.UpgradeScore_FillBar = Hud.Bar(p, "StageProgress", Centre, new Vector2(0f, 0f), new Vector2(360f, 22f), HudStyle.Accent);
        screen.ToStage_Text = Hud.Label(p, "ToStage_Text", "2", 30, HudStyle.Text, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(110f, 50f), TextAnchor.MiddleRight);
        // Hangs from the group, not the panel, and sits right above it: the panel reaches from 22
        // to 92 and the text starts at 96. Both disappear together when the group is switched off.
        screen.gameOverPercent = Hud.Label(progress, "GameOverPercent", "0 %", 24, HudStyle.TextSoft, Bottom, new Vector2(0f, 96f), new Vector2(200f, 30f), bold: false);

    }

    private static void BuildPauseWindow(RectTransform root, GamePlayScreenButtons screen)
    {
        // Must come first, since it sets screen.PauseWindow, which the next statement requires.
        BuildPauseWindow(root, screen, screen.Restart_Endless_Level);
        // A tip under the pause panel for players still learning the corners.
        var window = RectTransform.Require(screen.PauseWindow!);
        // Parented to the window, so it is hidden along with it. The pause panel is 420 high and
        // centred, so it ends 210 below the middle; the tip is 64 high around -262 and starts at
        // -230, which leaves a gap of 20.
        var tip = Hud.Panel(window, "PauseTip", Centre, new Vector2(0f, -262f), new Vector2(640f, 64f), HudStyle.Panel, 22f);
        Hud.Label(tip.RectTransform, "PauseTipText", PauseTip, 24, HudStyle.Gold, Centre, Vector2.Zero, new Vector2(620f, 56f), bold: false);
        window.GameObject.AddComponent<Endlesshelp>().help = tip.GameObject;
    }

    public const string PauseTip = "Tip: hold before the corner, lift over the green lane";

    /// <summary>The pause window: continue, restart (with the scene's own handler), main menu.</summary>
    internal static void BuildPauseWindow(RectTransform root, GamePlayScreenButtons screen, Action restart)
    {
        // The dimmed image is both the background and the parent of the panel, so switching this
        // one object shows or hides the whole window. Its RaycastTarget is left at the default,
        // unlike that of the decorative images.
        var window = UIFactory.CreateImage(root, "PauseWindow", HudStyle.Dim);
        window.RectTransform.Stretch();
        screen.PauseWindow = window.GameObject;
        var panel = Hud.Panel(window.RectTransform, "PausePanel", Centre, Vector2.Zero, new Vector2(460f, 420f), MenuStyle.Card, 28f).RectTransform;
        Hud.Label(panel, "PausedTitle", "PAUSED", 56, HudStyle.Text, Top, new Vector2(0f, -34f), new Vector2(420f, 70f));
        // The buttons step down by 85 units and are 70 high, so 15 stay free between them. The
        // last ends at 370 of the panel's 420; a fourth would need a taller panel, and with it a
        // lower tip.
        Hud.Button(panel, "ContinueButton", "Continue", HudStyle.Good, Top, new Vector2(0f, -130f), new Vector2(320f, 70f), screen.Continue_Level);
        Hud.Button(panel, "RestartButton", "Restart", HudStyle.Accent, Top, new Vector2(0f, -215f), new Vector2(320f, 70f), restart);
        Hud.Button(panel, "MainMenuButton", "Main Menu", HudStyle.PanelLight, Top, new Vector2(0f, -300f), new Vector2(320f, 70f), screen.GoToMainMenu);
        window.GameObject.SetActive(false);
    }

    private static void BuildGameOverWindow(RectTransform root, GamePlayScreenButtons screen, GameManager_Endless hub)
    {
        var window = UIFactory.CreateImage(root, "GameOverWindow", HudStyle.Dim);
        window.RectTransform.Stretch();
        screen.GameOverWindow = window.GameObject;
        // Rows hang from both ends of the panel. Those from the top end 286 units down, and the
        // upgrade caption, counted from the bottom, starts at 400 - 76 - 28 = 296, so just 10
        // units are free between them.
        var panel = Hud.Panel(window.RectTransform, "GameOverPanel", Centre, new Vector2(0f, 40f), new Vector2(560f, 400f), MenuStyle.Card, 28f).RectTransform;
        Hud.Label(panel, "GameOverTitle", "GAME OVER", 58, HudStyle.Danger, Top, new Vector2(0f, -30f), new Vector2(520f, 74f));
        Hud.Label(panel, "ScoreCaption", "SCORE", 24, HudStyle.TextSoft, Top, new Vector2(0f, -112f), new Vector2(520f, 30f), bold: false);
        hub.ScoreOnGameOver = Hud.Label(panel, "ScoreOnGameOver", "0", 84, HudStyle.Text, Top, new Vector2(0f, -140f), new Vector2(520f, 100f));
        hub.GameOver_BestScoreText = Hud.Label(panel, "GameOver_BestScoreText", "Best Score:0", 28, HudStyle.Gold, Top, new Vector2(0f, -246f), new Vector2(520f, 40f));
        screen.Current_TotalScore_Text = Hud.Label(panel, "Current_TotalScore_Text", "0/100", 30, HudStyle.Text, Bottom, new Vector2(0f, 28f), new Vector2(520f, 44f));
        Hud.Label(panel, "UpgradeCaption", "STAGE UPGRADE", 20, HudStyle.TextSoft, Bottom, new Vector2(0f, 76f), new Vector2(520f, 28f), bold: false);

        var badge = Hud.Panel(panel, "NewBestBadge", TopRight, new Vector2(30f, 30f), new Vector2(170f, 64f), HudStyle.Gold, 32f);
        Hud.Label(badge.RectTransform, "NewBestText", "NEW BEST!", 26, Color.FromHex(0x3A2A00), Centre, Vector2.Zero, new Vector2(170f, 60f), shadow: false);
        badge.Transform.LocalRotation = MathUtil.Euler(0f, 0f, -12f);
        // Despite the field's name this is the badge in the window itself, not a template to copy.
        // It is left active, so it shows with the window unless it is switched off through this
        // reference.
        hub.newBestText_Prefab = badge.GameObject;
        CoinCounter.Build(panel, TopLeft, new Vector2(-26f, 26f));
        window.GameObject.SetActive(false);
    }

    private static void BuildStageWonDisplay(RectTransform root, GamePlayScreenButtons screen)
    {
        var background = UIFactory.CreateImage(root, "NextLevelBg", HudStyle.Dim);
        background.RectTransform.Stretch();
        background.RaycastTarget = false;
        // Hidden by disabling the image, not its object, because the screen holds the Image. Code
        // that shows it must set Enabled; activating the object would change nothing.
        background.Enabled = false;
        screen.nextLevelBg = background;

        var panel = Hud.Panel(root, "StageWonPanel", Centre, new Vector2(0f, -20f), new Vector2(560f, 400f), MenuStyle.Card, 28f);
        var p = panel.RectTransform;
        Hud.Label(p, "StageWonTitle", "STAGE COMPLETE", 50, HudStyle.Good, Top, new Vector2(0f, -24f), new Vector2(540f, 70f));
        Hud.Label(p, "StageWonHint", "Your score carries into the next stage", 22, HudStyle.TextSoft, Top, new Vector2(0f, -94f), new Vector2(540f, 34f), bold: false);
        screen.stageWonScoreText = Hud.Label(p, "StageWonScore", "Score 0", 44, HudStyle.Text, Top, new Vector2(0f, -132f), new Vector2(540f, 54f));
        screen.stageReachedText = Hud.Label(p, "StageReached", "Stage 2 reached", 26, HudStyle.Gold, Top, new Vector2(0f, -188f), new Vector2(540f, 36f), bold: false);
        Hud.Button(p, "NextStageButton", "Next Stage", HudStyle.Good, Bottom, new Vector2(0f, 98f), new Vector2(340f, 72f), screen.playNextLevelButtonListner)
            .GameObject.AddComponent<Menus.ForwardButton>();
        Hud.Button(p, "MainMenuAfterWinButton", "Main Menu", HudStyle.PanelLight, Bottom, new Vector2(0f, 20f), new Vector2(340f, 66f), screen.MainScreenAfterWin, 26);
        // A list with the panel as its one entry. The dimmed background, the caption and the
        // loading line are siblings with references of their own, so they can be shown without the
        // panel.
        screen.levelCompleted = [panel.GameObject];
        CoinCounter.Build(p, TopLeft, new Vector2(-26f, 26f));
        panel.GameObject.SetActive(false);

        // Stands on the root, so the finish caption can appear while the stage-won panel is still
        // hidden.
        var caption = Hud.Label(root, "LevelCompText", "FINISH!", 96, HudStyle.Gold, new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(900f, 120f));
        caption.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.6f);
        screen.levelCompText = caption.GameObject;
        caption.GameObject.SetActive(false);

        var loading = Hud.Label(root, "Loading", "Loading…", 30, HudStyle.TextSoft, new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(400f, 40f), bold: false);
        screen.loading = loading.GameObject;
        loading.GameObject.SetActive(false);
    }

    /// <summary>
    /// Needs nothing but a root and a screen, so it can be used without a hub. The help text has
    /// its line break written in; a longer text must still fit the 110 units above the button.
    /// </summary>
    internal static void BuildHelpAlert(RectTransform root, GamePlayScreenButtons screen)
    {
        var window = UIFactory.CreateImage(root, "HelpAlert", HudStyle.Dim);
        window.RectTransform.Stretch();
        var panel = Hud.Panel(window.RectTransform, "HelpPanel", Centre, Vector2.Zero, new Vector2(620f, 280f), MenuStyle.Card, 28f).RectTransform;
        Hud.Label(panel, "HelpText", "Keep holding until the corner,\nthen lift to turn", 34, HudStyle.Text, Top, new Vector2(0f, -36f), new Vector2(580f, 110f));
        Hud.Button(panel, "ContinueRizerButton", "Got it", HudStyle.Good, Bottom, new Vector2(0f, 30f), new Vector2(300f, 72f), screen.ContinueRizer)
            .GameObject.AddComponent<Menus.ForwardButton>();
        screen.helpAlert = window.GameObject;
        window.GameObject.SetActive(false);
    }
}
