/*
 * Runs endless sessions and measures the effects as they appear, by particle ages and world
 * positions, screen rectangles and the order of the UI draw list. Hub and the other static
 * instances belong to the running session, so a test creates its session before it touches them.
 * PlaceConeAhead provokes a hit, YoungestAge shows whether new particles have appeared, and
 * DrawOrder shows which graphic lies on top.
 */
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Tests.Modes;

/// <summary>The effects a run shows at a hit, a full multiplier bar and a stage win, and the score pop-ups' places.</summary>
public class RunEffectsTests
{
    /// <summary>
    /// Read afresh at each use, so it follows the current session. The cast throws if the running
    /// scene has another kind of manager.
    /// </summary>
    private static GameManager_Endless Hub => (GameManager_Endless)GameManager.instance!;

    [Fact]
    public void Every_hit_on_an_obstacle_throws_up_a_fresh_burst_at_the_car_even_while_the_last_one_flies()
    {
        using var session = Sessions.Endless();
        session.Frames(40);
        var car = CarController.instance!;
        var sparks = car.Transform.Find("HitBurst")!.Find("HitSparks")!.GameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal(0, sparks.ParticleCount);

        PlaceConeAhead(session, car, 3f);
        session.StepUntil(() => GameStatistics.Hit_Cones_X_Times == 1, 60);
        session.Frames(2);
        Assert.True(sparks.ParticleCount > 20, $"{sparks.ParticleCount} sparks after the hit");
        Assert.False(car.hitEffect!.ActiveSelf);
        session.Frames(12);
        // Despite its name, this holds the age of the youngest spark, about 14 frames after the
        // first hit. Without a new burst that age can only grow, so a youngest age under half of
        // it proves that fresh sparks have joined.
        float oldest = YoungestAge(sparks);

        PlaceConeAhead(session, car, 4f);
        session.StepUntil(() => GameStatistics.Hit_Cones_X_Times == 2, 60);
        session.Frames(1);
        Assert.True(YoungestAge(sparks) < oldest / 2f, "the second hit threw up no new sparks");
        float nearest = float.MaxValue;
        foreach (var spark in sparks.Particles)
        {
            nearest = MathF.Min(nearest, Vector3.Distance(sparks.WorldPositionOf(spark), car.Transform.Position));
        }
        Assert.True(nearest < 4f, $"the burst is {nearest:0.0} from the car");
    }

    [Fact]
    public void A_full_multiplier_bar_bursts_over_the_bar_and_the_burst_is_gone_half_a_second_later()
    {
        using var session = Sessions.Endless(7, BotKind.Perfect);
        var blast = ThemeManager.themeManager!.fillingBarBlast_Effect!;
        session.StepUntil(() => blast.ActiveSelf, 600);
        var burst = blast.GetComponent<UiBurst>()!;
        session.Frames(12);

        var bar = GameManager.instance!.gpScreenButtons!.FillingBar_ScoreMultiplier!.GetComponent<Image>()!;
        var drawn = DrawOrder(session.World);
        // Later entries in the draw list are painted over earlier ones. A burst piece missing from
        // the list gives index -1 and fails the check too.
        Assert.True(drawn.IndexOf(burst.pieces[0]) > drawn.IndexOf(bar), "the burst is not drawn over the bar");
        var centre = bar.RectTransform.ScreenRect.Center;
        // The first piece serves the draw order check and is left out here; the others must have
        // left the bar's centre without flying further than 120.
        foreach (var piece in burst.pieces[1..])
        {
            var at = piece.RectTransform.ScreenRect.Center;
            float away = Vector2.Distance(at, centre);
            Assert.InRange(away, 5f, 120f);
            Assert.True(piece.Color.A < 0.95f, "the burst does not fade");
        }
        session.Frames(30);
        Assert.False(blast.ActiveSelf);
    }

    [Fact]
    public void A_won_stage_celebrates_around_the_car_in_the_cameras_view()
    {
        using var session = Sessions.Endless(7, BotKind.Perfect);
        var effect = Hub.winEffect!;
        Assert.False(effect.ActiveSelf);
        session.StepUntil(() => effect.ActiveSelf, 60 * 120);
        session.Frames(50);

        var camera = Hub.cam!.MainCamera!;
        int pieces = 0;
        int inView = 0;
        var systems = new List<ParticleSystem>();
        effect.GetComponentsInChildren(systems);
        foreach (var system in systems)
        {
            foreach (var particle in system.Particles)
            {
                pieces++;
                // A point behind the camera can still project to X and Y between 0 and 1, so Z
                // must be positive as well.
                var seen = camera.WorldToViewport(system.WorldPositionOf(particle), 16f / 9f);
                inView += seen is { Z: > 0f, X: > 0f and < 1f, Y: > 0f and < 1f } ? 1 : 0;
            }
        }
        Assert.True(pieces > 100, $"only {pieces} pieces of celebration");
        // Integer arithmetic rounds the limit down: with 101 pieces it is 303 / 4 = 75, so at
        // least 76 must be in view.
        Assert.True(inView > pieces * 3 / 4, $"only {inView} of {pieces} pieces are in view");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Pop_ups_launched_together_float_apart_so_both_can_be_read(int width, int height)
    {
        using var session = Sessions.Endless();
        session.World.Screen.Width = width;
        session.World.Screen.Height = height;
        session.Frames(2);
        Hub.AddScore(2, "Perfect Rizer");
        Hub.AddScore(5, "Power Cube");
        var first = Hub.popUpList[0].GetComponentInChildren<Text>()!;
        var second = Hub.popUpList[1].GetComponentInChildren<Text>()!;

        for (int frame = 0; frame < 40; frame++)
        {
            session.Frames(1);
            session.World.UI.PrepareDraw();
            var a = first.RectTransform.ScreenRect;
            var b = second.RectTransform.ScreenRect;
            // The vertical gap, whichever pop-up is higher. With a at 100 to 130 and b at 140 to
            // 170 it is max(10, -70) = 10; with b at 120 to 150 it is max(-10, -50) = -10, an
            // overlap.
            float gap = MathF.Max(b.YMin - a.YMax, a.YMin - b.YMax);
            Assert.True(gap > 0f, $"frame {frame}: the pop-ups overlap ({a} and {b})");
        }
        // Fifty frames after the launch, a third score must still leave two entries in the list,
        // with the first one's text back at its local origin.
        session.Frames(10);
        Hub.AddScore(1, "Perfect Rizer");
        Assert.Equal(2, Hub.popUpList.Count);
        Assert.Equal(Hub.popUpList[0].GetComponentInChildren<Text>()!.Transform.LocalPosition, Vector3.Zero);
    }

    private static void PlaceConeAhead(GameSession session, CarController car, float distance)
    {
        // One frame of travel is added because the car moves on during the next step. At speed 12
        // and a frame of 1/60 s, that puts the cone 0.2 further out.
        var position = car.Transform.Position + car.currDirection * (distance + car.currentSpeed * Sessions.Frame);
        session.World.Instantiate(ObstacleTemplates.Cone, position, MathUtil.LookRotation(car.currDirection));
    }

    private static float YoungestAge(ParticleSystem system)
    {
        // An empty system returns float.MaxValue, so it cannot pass for one with young particles.
        float youngest = float.MaxValue;
        foreach (var particle in system.Particles)
        {
            youngest = MathF.Min(youngest, particle.NormalizedAge);
        }
        return youngest;
    }

    private static List<Graphic> DrawOrder(World world)
    {
        world.UI.PrepareDraw();
        var order = new List<Graphic>();
        foreach (var item in world.UI.DrawList)
        {
            order.Add(item.Graphic);
        }
        return order;
    }
}
