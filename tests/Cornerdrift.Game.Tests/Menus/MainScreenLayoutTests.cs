/*
 * Measures the main screen at several window sizes from the on-screen rectangles of its elements.
 * Both tests register the Levels and PlayerSelection scenes, set the screen size, load MainScreen
 * again and run some frames before they measure. That order matters, because the launch has
 * already built the screen once in the starting window. One test then compares the boxes with the
 * window and with each other, and the other groups the menu buttons into rows and compares their
 * lengths.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Tests.Menus;

public class MainScreenLayoutTests
{
    /// <summary>
    /// Every button of the main screen, the stats panel, the title and the tagline lie inside the window and clear of
    /// each other in wide and tall windows, with every other screen's buttons added too.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    public void Nothing_on_the_main_screen_covers_anything_else(int width, int height)
    {
        // A car unlocked and not yet driven, so the CARS button wears its badge.
        using var game = MenuSteps.Launch(stored: [("PlayerStats_3", 2), ("EndlessHighestScore", 30)]);
        var session = game.Session;
        // The buttons for these two scenes depend on the scenes being registered, so this comes
        // before the load and both buttons take part in the layout.
        session.World.Scenes.Register("Levels", world => world.CreateObject("LevelList"));
        session.World.Scenes.Register("PlayerSelection", world => world.CreateObject("Garage"));
        session.World.Screen.Width = width;
        session.World.Screen.Height = height;
        session.World.Scenes.LoadImmediately("MainScreen");
        session.Frames(3 * 60);

        var slots = session.World.FindObjectOfType<MainScreenSlots>()!;
        var pieces = new List<(string Name, Rect Box)>();
        var buttons = new List<Button>();
        session.World.FindObjectsOfType(buttons);
        foreach (var button in buttons)
        {
            var rect = button.GetComponent<RectTransform>()!;
            // The search returns the scene's buttons wherever they sit, so only PLAY and those
            // under the menu row or the top right bar are kept.
            bool onMenu = rect.Transform.IsChildOf(slots.menuRow!.Transform) || rect.Transform.IsChildOf(slots.topRightBar!.Transform) || button.Name == "PlayButton";
            if (button.GameObject.ActiveInHierarchy && onMenu)
            {
                pieces.Add((button.Name, rect.ScreenRect));
            }
        }
        // Element fails the test when a name is missing, so the badge has to exist at every window
        // size.
        foreach (string name in (string[])["StatsPanel", "TitleHolder", "TaglinePanel", "NewCarsBadge"])
        {
            pieces.Add((name, session.Element(name).ScreenRect));
        }
        // Without these two checks a list that lost its menu buttons could pass the loops below
        // unnoticed.
        Assert.Contains(pieces, p => p.Name == "MissionsButton");
        Assert.Contains(pieces, p => p.Name == "CarsButton");
        foreach (var (name, box) in pieces)
        {
            // Half a unit of leeway allows for rounding: in a window 540 wide, a right edge at
            // 540.4 passes and one at 540.6 fails.
            Assert.True(box.XMin >= -0.5f && box.YMin >= -0.5f && box.XMax <= width + 0.5f && box.YMax <= height + 0.5f, $"{name} leaves the {width}x{height} window: {box}");
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            for (int j = i + 1; j < pieces.Count; j++)
            {
                // The badge sits on the CARS button, so this one pair may overlap; the badge must
                // still keep clear of every other piece.
                if ((pieces[i].Name, pieces[j].Name) is ("CarsButton", "NewCarsBadge") or ("NewCarsBadge", "CarsButton"))
                {
                    continue;
                }
                var (a, b) = (pieces[i].Box, pieces[j].Box);
                // Boxes overlap only if they share more than half a unit on both axes. If a ends
                // at x = 100, a box b starting at 99.6 merely touches it, since 99.6 is not below
                // 99.5, while one starting at 99 overlaps if the heights do too.
                bool overlap = a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
                Assert.False(overlap, $"{pieces[i].Name} {a} and {pieces[j].Name} {b} overlap at {width}x{height}");
            }
        }
    }

    /// <summary>When the buttons beside PLAY take more than one row, the rows share them evenly: none stands alone.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_menu_buttons_fill_their_rows_evenly(int width, int height)
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        session.World.Scenes.Register("Levels", world => world.CreateObject("LevelList"));
        session.World.Scenes.Register("PlayerSelection", world => world.CreateObject("Garage"));
        session.World.Screen.Width = width;
        session.World.Screen.Height = height;
        session.World.Scenes.LoadImmediately("MainScreen");
        session.Frames(60);

        var row = session.World.FindObjectOfType<MainScreenSlots>()!.menuRow!.Transform;
        var buttons = new List<Button>();
        session.World.FindObjectsOfType(buttons);
        // Buttons whose lower edges round to the same whole number count as one row, so edges at
        // 100.2 and 100.4 stay together.
        var rows = buttons.Where(b => b.GameObject.ActiveInHierarchy && b.Transform.IsChildOf(row))
            .GroupBy(b => MathF.Round(b.GetComponent<RectTransform>()!.ScreenRect.YMin))
            .Select(g => g.Count()).ToList();
        // Checked before Max and Min, which throw on an empty list, so a missing row fails with a
        // readable message.
        Assert.True(rows.Sum() >= 4, $"only {rows.Sum()} buttons beside PLAY");
        // Seven buttons in rows of 4 and 3 pass, 5 and 2 fail, and a single row passes because its
        // longest and shortest are the same.
        Assert.True(rows.Max() - rows.Min() <= 1, $"{width}x{height}: rows of {string.Join(", ", rows)} buttons");
    }
}
