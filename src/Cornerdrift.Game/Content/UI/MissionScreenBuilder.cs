/*
 * Builds the mission screen as a tree of UI objects under one canvas and wires it to a
 * GamePlayScreenButtons component. Prefab wraps Build for one level number and mission; Build adds
 * the component first, then each window builder stores its objects in that component's fields and
 * binds buttons to its methods. The crash, win and failed windows share Window for their frame and
 * Buttons for their bottom rows. Texts known from the mission are written once here, while score
 * and result elements are handed over by reference for later updates.
 */
using System.Globalization;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Missions;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The mission screen, made by the mission hub when the level starts: level and goal, the score with its icon, the
/// pause button; the pause, crash, win and failed windows and the win caption.
/// </summary>
public static class MissionScreenBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y upward, so offsets from a top or right anchor are
    /// negative to move inward.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// The lambda keeps the number and mission, so each prefab belongs to one level and needs no
    /// further setup data when its root is built.
    /// </summary>
    public static Prefab Prefab(int number, MissionDefinition mission) =>
        new("MissionGameplayScreen", root => Build(root, number, mission));

    /// <summary>"Hit 7 cones, then finish", or "Reach the finish" for a mission without a score.</summary>
    public static string GoalLine(MissionDefinition mission) => mission.ShowsScore
        ? "Hit " + Number(mission.Goal) + " " + Noun(mission.Icon) + ", then finish"
        : "Reach the finish";

    /// <summary>The multiplier a fixed theme step gives: "X10" at step 9.</summary>
    public static string ThemeStepBadge(int themeStep) => "X" + Number(themeStep + 1);

    /// <summary>
    /// Icons without a noun of their own, such as the mixed one, read "objects", so a goal of 5
    /// gives "Hit 5 objects, then finish".
    /// </summary>
    private static string Noun(ScoreIcon icon) => icon switch
    {
        ScoreIcon.Cone => "cones",
        ScoreIcon.Barrel => "barrels",
        ScoreIcon.Barricade => "barricades",
        _ => "objects",
    };

    private static void Build(GameObject root, int number, MissionDefinition mission)
    {
        root.Layer = Layers.UI;
        var rect = RectTransform.Require(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = HudStyle.ReferenceResolution;
        // Halfway between matching width and height, so neither wide nor tall windows scale the
        // layout by one side alone.
        canvas.MatchWidthOrHeight = 0.5f;
        // This must exist before the windows are built: they fill its fields, and their buttons
        // take its methods as click handlers.
        var screen = root.AddComponent<GamePlayScreenButtons>();
        screen.canvas = canvas;
        string level = "LEVEL " + Number(number);

        var lowHealth = UIFactory.CreateImage(rect, "LowHealthAlert", new Color(1f, 0.1f, 0.2f, 0.28f));
        lowHealth.RectTransform.Stretch();
        // The tint stretches over the whole screen, so it would catch presses meant for the
        // buttons if it were a raycast target.
        lowHealth.RaycastTarget = false;
        screen.lowHealthAlert = lowHealth;

        BuildGameWindow(rect, screen, level, mission);
        // The pause window's restart action is Restart_Level, whereas the Retry buttons in the
        // other windows call Retry_Level. Keep the two apart when changing either.
        GameplayScreenBuilder.BuildPauseWindow(rect, screen, screen.Restart_Level);
        BuildCrashWindow(rect, screen, level, mission);
        BuildWinWindow(rect, screen, level, mission);
        BuildFailedWindow(rect, screen, level);
        var caption = Hud.Label(rect, "GameWinText", "LEVEL COMPLETE!", 76, HudStyle.Gold, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(1000f, 100f));
        caption.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.6f);
        // The caption starts hidden; the reference stored on the next line is how the screen
        // component can reach it.
        caption.GameObject.SetActive(false);
        screen.GameWinText = caption.GameObject;
        GameplayScreenBuilder.BuildHelpAlert(rect, screen);
    }

    private static void BuildGameWindow(RectTransform root, GamePlayScreenButtons screen, string level, MissionDefinition mission)
    {
        var window = Hud.Group(root, "GameWindow");
        // Unlike the windows made by Window, this one is left active, as it is the display used
        // during play.
        screen.GameWindow = window.GameObject;

        var brief = Hud.Panel(window, "LevelPanel", TopLeft, new Vector2(24f, -24f), new Vector2(360f, 112f), HudStyle.Panel).RectTransform;
        Hud.Label(brief, "LevelNumber", level, 22, HudStyle.Gold, TopLeft, new Vector2(20f, -10f), new Vector2(320f, 30f), TextAnchor.MiddleLeft);
        Hud.Label(brief, "LevelTitle", mission.Title, 32, HudStyle.Text, TopLeft, new Vector2(20f, -38f), new Vector2(330f, 40f), TextAnchor.MiddleLeft);
        Hud.Label(brief, "GoalLine", GoalLine(mission), 20, HudStyle.TextSoft, TopLeft, new Vector2(20f, -76f), new Vector2(330f, 28f), TextAnchor.MiddleLeft, bold: false);

        var scorePanel = Hud.Panel(window, "ScoreParent", Top, new Vector2(0f, -18f), new Vector2(260f, 96f), HudStyle.Panel, 24f);
        // The score panel is built whether or not the mission shows a score; this field gives the
        // screen component the whole panel, icon and text included.
        screen.scoreParent = scorePanel.GameObject;
        var icon = UIFactory.CreateImage(scorePanel.RectTransform, "ScoreUnitIcon", Color.White);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(72f, 72f));
        icon.RaycastTarget = false;
        // No picture is assigned here. The white tint leaves a picture's own colours unchanged
        // once one is set.
        screen.ScoreUnitIcon = icon;
        // The starting text matches a score of nothing hit, for example "0/7" for a goal of 7.
        screen.ScoreText = Hud.Label(scorePanel.RectTransform, "ScoreText", "0/" + Number(mission.Goal), 52, HudStyle.Text, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(150f, 70f));

        var layout = window.GameObject.AddComponent<Cornerdrift.Game.UI.OrientationLayout>();
        // The second offset is for tall windows, where the centred panel would run into the level
        // panel. That panel ends 24 + 112 = 136 below the top, so -150 puts the score just under
        // it.
        layout.Add(scorePanel.RectTransform, Top, new Vector2(0f, -18f), new Vector2(0f, -150f));

        var pause = Hud.Button(window, "PauseButton", "II", HudStyle.Panel, TopRight, new Vector2(-24f, -24f), new Vector2(84f, 84f), screen.PauseLevel, 34);
        // Hud.Button has no radius parameter, so the corner is set afterwards. This relies on the
        // button's object carrying an Image; without one it throws.
        pause.GetComponent<Image>()!.CornerRadius = 18f;

        // A level that keeps a theme step says so where the endless run shows its multiplier: "X10" on the last level.
        if (mission.ThemeStep >= 0)
        {
            // The pause button takes up 24 to 108 units from the right edge, so an offset of 120
            // leaves a gap of 12. Moving or resizing that button means moving the badge too.
            var badge = Hud.Panel(window, "ThemeStepBadge", TopRight, new Vector2(-120f, -24f), new Vector2(120f, 84f), HudStyle.Panel).RectTransform;
            Hud.Label(badge, "ThemeStepText", ThemeStepBadge(mission.ThemeStep), 40, HudStyle.Gold, Centre, Vector2.Zero, new Vector2(110f, 64f));
        }

        var hint = Hud.Panel(window, "HintPanel", Bottom, new Vector2(0f, 24f), new Vector2(720f, 50f), HudStyle.Panel, 25f).RectTransform;
        Hud.Label(hint, "Hint", mission.Hint, 22, HudStyle.Text, Centre, Vector2.Zero, new Vector2(700f, 44f), bold: false, shadow: false);
    }

    /// <summary>
    /// Makes a hidden window: a dimmed layer over the whole screen with a card on it. The returned
    /// card is where content goes, while the out parameter is the outer object to switch on and
    /// off, so the dimming and the card appear together. A positive drop lowers the card from the
    /// centre.
    /// </summary>
    private static RectTransform Window(RectTransform root, string name, Vector2 size, out GameObject window, float drop = 0f)
    {
        var dim = UIFactory.CreateImage(root, name, HudStyle.Dim);
        dim.RectTransform.Stretch();
        window = dim.GameObject;
        // Callers go on adding children while the window is inactive, so a half-built window does
        // not appear at level start.
        dim.GameObject.SetActive(false);
        var panel = Hud.Panel(dim.RectTransform, name + "Panel", Centre, new Vector2(0f, -drop), size, MenuStyle.Card, 28f).RectTransform;
        // The offset pushes the coin counter past the card's top left corner, and each window has
        // its own counter.
        CoinCounter.Build(panel, TopLeft, new Vector2(-26f, 26f));
        return panel;
    }

    private static void BuildCrashWindow(RectTransform root, GamePlayScreenButtons screen, string level, MissionDefinition mission)
    {
        var panel = Window(root, "GameCrashWindow", new Vector2(560f, 380f), out var window);
        screen.GameCrashWindow = window;
        Hud.Label(panel, "CrashTitle", "CRASHED!", 60, HudStyle.Danger, Top, new Vector2(0f, -30f), new Vector2(520f, 76f));
        Hud.Label(panel, "CrashLevel", level + "  ·  " + mission.Title, 26, HudStyle.Text, Top, new Vector2(0f, -108f), new Vector2(520f, 36f), bold: false);
        Hud.Label(panel, "CrashHint", "Containers, walls, shut doors and gaps end the run", 20, HudStyle.TextSoft, Top, new Vector2(0f, -146f), new Vector2(520f, 30f), bold: false);
        // "Levels" is bound to Skip_Level; the label and the method name differ, so follow the
        // binding when tracing a click.
        Buttons(panel, screen, ("Retry", HudStyle.Accent, screen.Retry_Level), ("Levels", HudStyle.PanelLight, screen.Skip_Level));
    }

    private static void BuildWinWindow(RectTransform root, GamePlayScreenButtons screen, string level, MissionDefinition mission)
    {
        // On a canvas 720 high, a centred card of 430 would start 145 below the top. The drop of
        // 50 makes that 195, leaving room for the win caption, which ends at 116, and for the coin
        // counter above the corner.
        var panel = Window(root, "GameWinWindow", new Vector2(560f, 430f), out var window, drop: 50f);
        screen.GameWinWindow = window;
        Hud.Label(panel, "WinTitle", level + " CLEARED", 50, HudStyle.Good, Top, new Vector2(0f, -32f), new Vector2(520f, 70f));
        Hud.Label(panel, "WinMission", mission.Title, 28, HudStyle.Text, Top, new Vector2(0f, -106f), new Vector2(520f, 40f));
        // A mission without a score reads "Reach the finish: done".
        Hud.Label(panel, "WinGoal", GoalLine(mission) + ": done", 22, HudStyle.Gold, Top, new Vector2(0f, -148f), new Vector2(520f, 32f), bold: false);
        Buttons(panel, screen, ("Next", HudStyle.Good, screen.Next_Level), ("Retry", HudStyle.PanelLight, screen.Retry_Level));
    }

    private static void BuildFailedWindow(RectTransform root, GamePlayScreenButtons screen, string level)
    {
        var panel = Window(root, "GameMissionFailedWindow", new Vector2(560f, 560f), out var window);
        screen.GameMissionFailedWindow = window;
        // The component sits on the outer window object, so it becomes active and inactive with
        // the window. Its texts start empty and its icons without a picture, as the results are
        // not known when the screen is built.
        var counts = window.AddComponent<FinishScreenUpdateScore>();
        Hud.Label(panel, "FailedTitle", "MISSION FAILED", 54, HudStyle.Danger, Top, new Vector2(0f, -30f), new Vector2(520f, 72f));
        Hud.Label(panel, "FailedLevel", level, 22, HudStyle.TextSoft, Top, new Vector2(0f, -98f), new Vector2(520f, 30f), bold: false);
        counts.total_Objects = Hud.Label(panel, "TotalObjects", "", 20, HudStyle.TextSoft, Top, new Vector2(0f, -128f), new Vector2(520f, 24f), bold: false);
        var first = UIFactory.CreateImage(panel, "ObjectIconOne", Color.White);
        first.RectTransform.Place(Top, new Vector2(-200f, -176f), new Vector2(56f, 56f));
        first.RaycastTarget = false;
        counts.object_Icon_One = first;
        counts.hitted_Objects = Hud.Label(panel, "HittedObjects", "", 28, HudStyle.Text, Top, new Vector2(20f, -176f), new Vector2(440f, 44f));
        var second = UIFactory.CreateImage(panel, "ObjectIconTwo", Color.White);
        second.RectTransform.Place(Top, new Vector2(-200f, -262f), new Vector2(56f, 56f));
        second.RaycastTarget = false;
        counts.object_Icon_two = second;
        counts.missed_objects = Hud.Label(panel, "MissedObjects", "", 24, HudStyle.Gold, Top, new Vector2(20f, -250f), new Vector2(440f, 80f), bold: false);
        Buttons(panel, screen, ("Retry", HudStyle.Accent, screen.Retry_Level), ("Levels", HudStyle.PanelLight, screen.Skip_Level));
    }

    /// <summary>Two buttons side by side and the main menu button under them, at the bottom of a window.</summary>
    private static void Buttons(RectTransform panel, GamePlayScreenButtons screen, (string Label, Color Color, Action Click) first, (string Label, Color Color, Action Click) second)
    {
        // The pair spans -240 to -10 and 10 to 240, leaving a gap of 20 and matching the 480 width
        // of the button below. That one ends at 26 + 64 = 90, under the pair's 110. Object names
        // come from the labels, so the two labels should differ.
        Hud.Button(panel, first.Label + "Button", first.Label, first.Color, Bottom, new Vector2(-125f, 110f), new Vector2(230f, 72f), first.Click);
        Hud.Button(panel, second.Label + "Button", second.Label, second.Color, Bottom, new Vector2(125f, 110f), new Vector2(230f, 72f), second.Click);
        Hud.Button(panel, "MainMenuButton", "Main Menu", HudStyle.PanelLight, Bottom, new Vector2(0f, 26f), new Vector2(480f, 64f), screen.GoToMainMenu, 26);
    }

    /// <summary>
    /// The invariant culture keeps number formatting the same whatever the device's regional
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
