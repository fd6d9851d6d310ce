/*
 * Builds the mission list from the static status array in LevelStatusManager. Build makes sure the
 * array is filled, creates the canvas and puts a LevelStatusManager on it, then hands that manager
 * the pictures, the count label and the level buttons. BuildButtons reads the statuses, so the
 * array has to be loaded before it runs. Whatever must move when the window turns is registered
 * with one OrientationLayout, which holds a landscape and a portrait place for it.
 */
using System.Globalization;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>
/// The level list: a button per mission showing its status, the count of completed levels, a legend and the way
/// back. The first level still to win carries the forward mark, so an automatic player picks it.
/// </summary>
public static class LevelsSceneBuilder
{
    /// <summary>
    /// Ten cells of 100 with nine gaps of 16 make a landscape grid 1144 wide; five portrait cells
    /// of 112 with four gaps make one 624 wide.
    /// </summary>
    private const int LandscapeColumns = 10;
    private const int PortraitColumns = 5;
    private const float Cell = 100f;
    private const float PortraitCell = 112f;
    private const float Gap = 16f;

    public static void Build(World world)
    {
        PersistentObjects.Build(world);
        // BuildButtons reads the array further down, for the number colours and the forward mark,
        // so it cannot wait for the holder. Once an instance exists, the array is taken as already
        // loaded.
        if (GameStatistics.instance is null)
        {
            // The first scene of a launch: the statistics holder made above loads the statuses only once it is created.
            LevelStatusManager.fillLevelUnlockStatusArray();
        }
        var cameraObject = world.CreateObject("LevelsCamera");
        cameraObject.AddComponent<Camera>().ClearColor = Color.FromHex(0x0E2A47);
        var canvas = UIFactory.CreateCanvas(world, "LevelsCanvas", HudStyle.ReferenceResolution);
        var root = RectTransform.Require(canvas.GameObject);
        var manager = canvas.GameObject.AddComponent<LevelStatusManager>();
        manager.NewButton = LevelButtonPictures.New;
        manager.CompletedButton = LevelButtonPictures.Completed;
        manager.PlaneButton = LevelButtonPictures.Failed;
        manager.LockedButton = LevelButtonPictures.Locked;
        var layout = canvas.GameObject.AddComponent<OrientationLayout>();

        var background = UIFactory.CreateImage(root, "Background", Color.FromHex(0x103A5E));
        background.RectTransform.Stretch();
        background.RaycastTarget = false;
        var band = UIFactory.CreateImage(root, "Band", Color.FromHex(0x0B2545, 0.55f));
        band.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(4000f, 380f));
        band.RaycastTarget = false;
        // The band grows from 380 to 800 for the taller portrait grid. With 30 levels, three
        // landscape rows take 332 and six portrait rows take 752, so both fit inside it.
        layout.Add(band.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(4000f, 380f), new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(4000f, 800f));

        var title = Hud.Label(root, "Title", "MISSIONS", 64, MenuStyle.Title, new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(600f, 80f));
        title.GameObject.AddComponent<Outline>().EffectColor = MenuStyle.TitleEdge;
        layout.Add(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(0f, -130f));

        var countPanel = Hud.Panel(root, "CountPanel", new Vector2(1f, 1f), new Vector2(-30f, -22f), new Vector2(190f, 64f), HudStyle.Panel, 32f);
        var flag = UIFactory.CreateImage(countPanel.RectTransform, "CountIcon", Color.White);
        flag.Texture = LevelButtonPictures.Completed;
        flag.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(44f, 44f));
        flag.RaycastTarget = false;
        manager.mission_Total_Stars = Hud.Label(countPanel.RectTransform, "mission_Total_Stars", "0/30", 34, HudStyle.Gold, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(120f, 50f), TextAnchor.MiddleRight);

        var back = Hud.Button(root, "BackButton", "BACK", MenuStyle.BarButton, new Vector2(0f, 1f), new Vector2(30f, -22f), new Vector2(150f, 64f), manager.GoToMainMenu, 26);
        back.GameObject.AddComponent<ButtonEffect>().effectType = ButtonEffect.EffectType.zoomOut;

        BuildButtons(root, manager, layout);
        BuildLegend(root, layout);
    }

    /// <summary>
    /// Creates one button per entry of the status array and gives the array of images to the
    /// manager, index for index. Level numbers shown and used in object names start at 1, while the
    /// index passed to selected_Levels starts at 0.
    /// </summary>
    private static void BuildButtons(RectTransform root, LevelStatusManager manager, OrientationLayout layout)
    {
        var statuses = LevelStatusManager.levelUnlockStatus;
        int count = statuses.Length;
        manager.levelButtons = new Image?[count];
        // FindIndex gives the first new or failed level, or -1 when there is none; in that case no
        // button matches and none gets the forward mark.
        int next = Array.FindIndex(statuses, s => s is LevelStatusManager.NewLevel or LevelStatusManager.Failed);
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < count; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, which would equal
            // count by the time a button is pressed.
            int index = i;
            var image = UIFactory.CreateImage(root, "Level_" + (i + 1).ToString(CultureInfo.InvariantCulture), Color.White);
            // Every button starts with the locked picture whatever its status; here the status
            // affects just the number's colour and the forward mark.
            image.Texture = LevelButtonPictures.Locked;
            var button = image.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => manager.selected_Levels(index));
            image.GameObject.AddComponent<ButtonEffect>().effectType = ButtonEffect.EffectType.zoomOut;
            bool locked = statuses[i] == LevelStatusManager.Locked;
            var number = Hud.Label(image.RectTransform, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 40, locked ? HudStyle.TextSoft : HudStyle.Text, centre, new Vector2(-8f, 8f), new Vector2(80f, 60f));
            number.RaycastTarget = false;
            if (i == next)
            {
                image.GameObject.AddComponent<ForwardButton>();
            }
            manager.levelButtons[i] = image;
            image.RectTransform.Place(centre, Vector2.Zero, new Vector2(Cell, Cell));
            // The landscape place and size come first, then the portrait ones. Both grids use the
            // same index order, so a level keeps its reading order when the window turns.
            layout.Add(image.RectTransform, centre, GridPlace(i, LandscapeColumns, Cell, -10f), new Vector2(Cell, Cell),
                centre, GridPlace(i, PortraitColumns, PortraitCell, -10f), new Vector2(PortraitCell, PortraitCell));
        }
    }

    /// <summary>Where level <paramref name="i"/> sits in a grid of <paramref name="columns"/> centred on the screen.</summary>
    private static Vector2 GridPlace(int i, int columns, float cell, float lift)
    {
        // Integer division rounded up, so a part-filled last row counts: 30 levels give (30 + 9) /
        // 10 = 3 rows or (30 + 4) / 5 = 6. The grid is centred by this constant and not by the
        // status array's length, so the two must agree.
        int rows = (ConstantVariables.totalLevels_Constant + columns - 1) / columns;
        int column = i % columns;
        int row = i / columns;
        float step = cell + Gap;
        // Offsets are taken from the middle of the grid, and dividing by 2f keeps the half steps
        // an even column count needs. Row 0 is the highest. For level index 0 in ten columns and
        // three rows, the step is 116, so x is -4.5 * 116 = -522 and y is 116 - 10 = 106.
        return new Vector2((column - (columns - 1) / 2f) * step, ((rows - 1) / 2f - row) * step + lift);
    }

    private static void BuildLegend(RectTransform root, OrientationLayout layout)
    {
        var legend = Hud.Panel(root, "Legend", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(660f, 50f), HudStyle.Panel, 25f).RectTransform;
        layout.Add(legend, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(0f, 110f));
        (Texture Picture, string Label)[] entries =
        [
            (LevelButtonPictures.New, "New"),
            (LevelButtonPictures.Completed, "Completed"),
            (LevelButtonPictures.Failed, "Try again"),
            (LevelButtonPictures.Locked, "Locked"),
        ];
        for (int i = 0; i < entries.Length; i++)
        {
            // Starts at the panel's left edge, -330, plus 18 of padding, with 162 per entry. The
            // last entry has x = 174, so its label is centred at 274 and ends at 329, just inside
            // the panel's right edge at 330.
            float x = -330f + 18f + i * 162f;
            var picture = UIFactory.CreateImage(legend, "LegendPicture", Color.White);
            picture.Texture = entries[i].Picture;
            picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x + 18f, 0f), new Vector2(34f, 34f));
            picture.RaycastTarget = false;
            Hud.Label(legend, "LegendText", entries[i].Label, 20, HudStyle.TextSoft, new Vector2(0.5f, 0.5f), new Vector2(x + 100f, 0f), new Vector2(110f, 30f), TextAnchor.MiddleLeft, bold: false, shadow: false);
        }
    }
}
