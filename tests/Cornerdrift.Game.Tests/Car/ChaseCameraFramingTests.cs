/*
 * Plays bot-driven runs and inspects the camera after each step. One test projects the car into
 * the picture for several window shapes and limits both where it shows and how far it moves
 * between frames. The other follows runs through a game over and compares the camera position with
 * the boxes of the solids that VisibleSolids collects. Both finish by checking a count, so runs
 * that stop early cannot pass without having tested enough.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Engine.Physics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Tests.Car;

/// <summary>What the chase camera shows over whole runs: the car in the middle of any window, and never a view from inside the road or an obstacle.</summary>
public class ChaseCameraFramingTests
{
    private const string Endless = "Rizer_Endless_2";

    /// <summary>The most the car may move across the picture in one frame: the view eases round a turn, never jumps.</summary>
    private const float MaxStep = 0.08f;

    /// <summary>
    /// Lifts the tracked point from the car's origin into its body. It is added in world space,
    /// which works for any heading because it points straight up.
    /// </summary>
    private static readonly Vector3 CarMiddle = new(0f, 0.7f, 0f);

    [Theory]
    [InlineData(1280, 720, BotKind.Perfect, 1)]
    [InlineData(540, 960, BotKind.Perfect, 1)]
    [InlineData(720, 1280, BotKind.Perfect, 1)]
    [InlineData(1280, 720, BotKind.Miss, 3)]
    [InlineData(540, 960, BotKind.Miss, 3)]
    [InlineData(720, 1280, BotKind.Miss, 3)]
    [InlineData(1280, 720, BotKind.Perfect, 0, "Rizer_Mission_8")]
    [InlineData(540, 960, BotKind.Perfect, 0, "Rizer_Mission_8")]
    public void The_car_stays_in_the_middle_of_the_picture_through_every_turn_in_landscape_and_portrait_windows(int width, int height, BotKind bot, int stage, string scene = Endless)
    {
        int checkedFrames = 0;
        for (int seed = 1; seed <= 2; seed++)
        {
            // Missions take no start stage, so their rows pass 0 and the value is not used.
            using var session = scene == Endless ? Run(seed, bot, stage)
                : new GameSession(new RunOptions { Scene = scene, Seed = seed, Bot = bot, Headless = true, Lesson = false });
            session.World.Screen.Width = width;
            session.World.Screen.Height = height;
            // The cast is needed: in whole numbers 540 / 960 would be 0.
            float aspect = (float)width / height;
            var last = Vector2.Zero;
            // A change of scene ends the run early, as the frames after it no longer show this
            // track.
            for (int frame = 0; frame < 1500 && session.World.Scenes.ActiveScene == scene; frame++)
            {
                session.Step(Sessions.Frame);
                var camera = GameManager.instance!.cam!;
                if (CarController.instance is not { } car)
                {
                    continue;
                }
                var seen = camera.MainCamera!.WorldToViewport(car.Transform.Position + CarMiddle, aspect);
                var moved = new Vector2(seen.X, seen.Y) - last;
                // The first frame is exempt because there is no earlier position: measured from
                // zero, a car at 0.5 would seem to have jumped half the picture. The limit holds
                // for each axis on its own.
                Assert.True(frame == 0 || MathF.Max(MathF.Abs(moved.X), MathF.Abs(moved.Y)) < MaxStep,
                    $"{width}x{height} seed {seed} frame {frame}: the car jumps {moved} across the picture in one frame");
                last = new Vector2(seen.X, seen.Y);
                // X and Y are shares of the picture, so the car must be within the middle 40
                // percent both ways. Z must be positive as well, since a point behind the camera
                // is not in view.
                Assert.True(seen is { Z: > 0f, X: >= 0.3f and <= 0.7f, Y: >= 0.3f and <= 0.7f },
                    $"{width}x{height} seed {seed} frame {frame}: the car shows at {seen.X:0.00}, {seen.Y:0.00} (game over: {car.isGameOver == 1})");
                checkedFrames++;
            }
        }
        // The total covers both seeds together.
        Assert.True(checkedFrames > 400, $"only {checkedFrames} frames checked");
    }

    [Theory]
    [InlineData(BotKind.Miss, 3)]
    [InlineData(BotKind.Random, 3)]
    [InlineData(BotKind.Miss, 7)]
    public void Through_the_game_over_the_camera_stays_above_the_road_and_out_of_every_obstacle(BotKind bot, int stage)
    {
        int gameOvers = 0;
        for (int seed = 1; seed <= 6; seed++)
        {
            using var session = Run(seed, bot, stage);
            var visible = new List<Collider>();
            for (int frame = 0; frame < 2400 && session.World.Scenes.ActiveScene == Endless; frame++)
            {
                session.Step(Sessions.Frame);
                var camera = GameManager.instance!.cam!.Transform.Position;
                Assert.True(camera.Y > 2.5f, $"seed {seed} frame {frame}: the camera is down at {camera.Y:0.00}");
                VisibleSolids(session.World, visible);
                foreach (var solid in visible)
                {
                    var box = solid.Bounds;
                    // The box is grown by 0.3 on each side, so a camera just outside a surface
                    // fails too: with a top at 3, anything below 3.3 is too low. All six
                    // comparisons must hold to count as inside.
                    bool inside = camera.X > box.Min.X - 0.3f && camera.X < box.Max.X + 0.3f
                        && camera.Y > box.Min.Y - 0.3f && camera.Y < box.Max.Y + 0.3f
                        && camera.Z > box.Min.Z - 0.3f && camera.Z < box.Max.Z + 0.3f;
                    Assert.False(inside, $"seed {seed} frame {frame}: the camera at {camera} is inside {solid.GameObject.Name}");
                }
            }
            // Adds at most one per seed, which makes six the highest possible total.
            gameOvers += session.Outcome == "gameover" ? 1 : 0;
        }
        Assert.True(gameOvers >= 4, $"only {gameOvers} of 6 runs reached a game over");
    }

    private static GameSession Run(int seed, BotKind bot, int stage) =>
        new(new RunOptions { Scene = Endless, Seed = seed, Bot = bot, Headless = true, StartStage = stage, Lesson = false });

    /// <summary>The volumes of what is drawn on the track: road pieces and obstacles, not the unseen trigger volumes.</summary>
    private static void VisibleSolids(World world, List<Collider> solids)
    {
        // The caller passes the same list each frame, so the previous frame's solids have to go
        // first.
        solids.Clear();
        foreach (var collider in world.Physics.Colliders)
        {
            // A collider may sit on a child of the drawn object, so the parent's renderer is used
            // when it has none of its own. A renderer of its own that is disabled still wins, and
            // the collider is then left out.
            var shown = collider.GetComponent<MeshRenderer>() ?? collider.Transform.Parent?.GameObject.GetComponent<MeshRenderer>();
            // Water is left out by its object name, so renaming that object would bring it into
            // the check.
            if (shown is { Enabled: true } && collider.GameObject.ActiveInHierarchy && collider.GameObject.Name != "Water")
            {
                solids.Add(collider);
            }
        }
    }
}
