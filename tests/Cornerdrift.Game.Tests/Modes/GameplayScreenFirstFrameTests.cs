/*
 * Compares the graphics drawn around the frame in which a run sets itself up, both on a fresh
 * start and after a restart. Whatever is visible before that frame must still be visible after it,
 * so nothing flashes up and disappears.
 */
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Tests.Modes;

public class GameplayScreenFirstFrameTests
{
    [Theory]
    [InlineData("Rizer_Endless_2", false)]
    [InlineData("Rizer_Endless_2", true)]
    [InlineData("Rizer_Mission_1", false)]
    [InlineData("Rizer_Mission_12", true)]
    public void A_run_draws_nothing_in_its_first_frame_that_the_game_has_not_shown(string scene, bool restarted)
    {
        using var session = new GameSession(new RunOptions { Scene = scene, Headless = true });
        if (restarted)
        {
            session.Frames(30);
            GameManager.instance!.gpScreenButtons!.Restart_Level();
            // One step lets the restart take effect, so the next list belongs to the new run.
            session.Frames(1);
        }
        var drawnBeforeSetUp = DrawnGraphics(session.World);

        session.Frames(1);

        var drawnAfterSetUp = DrawnGraphics(session.World);
        // Guards against an empty comparison by requiring the score text to be drawn.
        Assert.Contains(drawnAfterSetUp, name => name.EndsWith("/ScoreText", StringComparison.Ordinal));
        Assert.Empty(drawnBeforeSetUp.Except(drawnAfterSetUp));
    }

    private static HashSet<string> DrawnGraphics(World world)
    {
        world.UI.PrepareDraw();
        var names = new HashSet<string>();
        foreach (var item in world.UI.DrawList)
        {
            // Fully transparent graphics are left out, as the player cannot see them.
            if (item.Alpha > 0f && item.Graphic.Color.A > 0f)
            {
                names.Add(PathOf(item.Graphic.Transform));
            }
        }
        return names;
    }

    /// <summary>
    /// The full path from the root keeps objects with equal names apart.
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : PathOf(transform.Parent) + "/" + transform.GameObject.Name;
}
