/*
 * Plays one second of a headless game, switches it to a look and draws the same standing world
 * three times: whole, without the car, and without the lane parts of the next corner. The car's
 * renderers come from walking its object tree, the lane's from the nearest corner ahead.
 * RenderWithout hides a list for one picture, and Difference turns two pictures into a pixel count
 * and a brightness contrast. The world must not step between the pictures, or movement would count
 * as a change.
 */
using System.Numerics;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Track;
using Xunit.Abstractions;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Rendering;

/// <summary>
/// On the approach to a corner, in each theme look, the car and the open lane ahead must stand out: the picture is
/// drawn with and without each of them, and what they change is measured.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ThemeLookVisibilityTests(ITestOutputHelper output)
{
    private const int Width = 640;
    private const int Height = 360;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void On_the_approach_to_a_corner_the_car_and_the_open_lane_stand_out_in_every_look(int look)
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = 3, Bot = BotKind.Perfect, Headless = true });
        session.World.Screen.Width = Width;
        session.World.Screen.Height = Height;
        // One second of play, with the same seed and bot for each look. It has to leave the next
        // corner 15 to 40 units ahead, or NextOpenLane fails the test.
        for (int i = 0; i < 60; i++)
        {
            session.Step(1f / 60f);
        }
        var world = session.World;
        FindInScene<EnvironmentHandler>(world).changeTheme(look, -1);
        var car = CarController.instance!;
        var lane = NextOpenLane(world, car);
        using var screen = new TestScreen(Width, Height);

        var picture = screen.Render(world);
        var withoutCar = RenderWithout(screen, world, Renderers(car.Transform));
        var withoutLane = RenderWithout(screen, world, lane);

        var (carPixels, carContrast) = Difference(picture, withoutCar);
        var (lanePixels, _) = Difference(picture, withoutLane);
        output.WriteLine($"look {look}: car {carPixels} px, contrast {carContrast:0.00}; open lane {lanePixels} px");
        Assert.True(carPixels > 300, $"the car covers only {carPixels} pixels");
        Assert.True(carContrast >= 0.25f, $"the car differs from the road behind it by only {carContrast:0.00} in brightness");
        Assert.True(lanePixels > 600, $"the open lane ahead changes only {lanePixels} pixels");
    }

    /// <summary>
    /// Turns on every renderer in the list afterwards, whatever its state was before. Collect
    /// leaves out disabled ones, so parts of the car that were off stay off.
    /// </summary>
    private static Snapshot RenderWithout(TestScreen screen, Engine.Core.World world, List<MeshRenderer> hidden)
    {
        foreach (var renderer in hidden)
        {
            renderer.Enabled = false;
        }
        var picture = screen.Render(world);
        foreach (var renderer in hidden)
        {
            renderer.Enabled = true;
        }
        return picture;
    }

    /// <summary>How many pixels differ, and the brightness difference that the most changed sixth of them reach.</summary>
    private static (int Pixels, float Contrast) Difference(Snapshot a, Snapshot b)
    {
        var changes = new List<float>();
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                EngineColor p = a.At(x, y);
                EngineColor q = b.At(x, y);
                float colour = MathF.Max(MathF.Abs(p.R - q.R), MathF.Max(MathF.Abs(p.G - q.G), MathF.Abs(p.B - q.B)));
                // A pixel counts once a channel moves by more than 0.08, about 20 of 255, but what
                // is stored is its change in brightness. A mere change of hue therefore adds to
                // the count while its contrast stays low.
                if (colour > 0.08f)
                {
                    changes.Add(MathF.Abs(Luminance(p) - Luminance(q)));
                }
            }
        }
        changes.Sort();
        // With 100 changes sorted upward this reads index 83, so 17 of them are at least that
        // large. A factor below 1 keeps the index in range, and no changes at all give a contrast
        // of 0.
        return (changes.Count, changes.Count == 0 ? 0f : changes[(int)(changes.Count * 0.83f)]);
    }

    /// <summary>
    /// The Rec. 709 weights; they add up to 1, so white gives 1 and black 0.
    /// </summary>
    private static float Luminance(EngineColor c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>The marking and light of the corner the car drives toward.</summary>
    private static List<MeshRenderer> NextOpenLane(Engine.Core.World world, CarController car)
    {
        var generator = FindInScene<TrackGenerator>(world);
        Engine.Core.Transform? next = null;
        float nearest = float.MaxValue;
        foreach (var row in generator.rows)
        {
            if (row.cornerPart is not { } corner)
            {
                continue;
            }
            // Measured along the driving direction and not in a straight line: a corner behind the
            // car gives a negative value and is passed over, and the smallest positive value wins.
            float ahead = Vector3.Dot(corner.Transform.Position - car.Transform.Position, car.currDirection);
            if (ahead > 0f && ahead < nearest)
            {
                nearest = ahead;
                next = corner.Transform;
            }
        }
        Assert.NotNull(next);
        Assert.InRange(nearest, 15f, 40f);
        var lane = new List<MeshRenderer>();
        foreach (string part in new[] { "OpenLane", "OpenLaneLight" })
        {
            // A part that lacks the child or its renderer is skipped; the check below fails only
            // when neither part is found.
            if (next.Find(part)?.GameObject.GetComponent<MeshRenderer>() is { } renderer)
            {
                lane.Add(renderer);
            }
        }
        Assert.NotEmpty(lane);
        return lane;
    }

    private static List<MeshRenderer> Renderers(Engine.Core.Transform root)
    {
        var found = new List<MeshRenderer>();
        Collect(root, found);
        return found;
    }

    private static void Collect(Engine.Core.Transform transform, List<MeshRenderer> found)
    {
        if (transform.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } renderer)
        {
            found.Add(renderer);
        }
        // Runs even when this object's own renderer is missing or off, so enabled renderers deeper
        // in the tree are still found.
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i), found);
        }
    }

    private static T FindInScene<T>(Engine.Core.World world) where T : Engine.Core.Component =>
        world.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");
}
