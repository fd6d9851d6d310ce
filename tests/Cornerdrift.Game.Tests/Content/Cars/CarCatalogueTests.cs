/*
 * Checks the car catalogue at three depths: the design list on its own, the bodies and trail sets
 * spawned from it, and a headless endless run driven with each car. Car numbers start at 1 while
 * Designs is indexed from 0, so number n goes with Designs[n - 1] throughout. CarNumbers feeds
 * those numbers to the driving theory, so a car added to the catalogue is driven without a change
 * here.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;
using static Cornerdrift.Game.Progress.PlayerData;

namespace Cornerdrift.Game.Tests.Content.Cars;

public class CarCatalogueTests
{
    public static TheoryData<int> CarNumbers()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= CarCatalogue.Count; n++)
        {
            data.Add(n);
        }
        return data;
    }

    [Fact]
    public void The_garage_holds_at_least_twelve_named_cars_and_uses_every_kind_of_condition()
    {
        var designs = CarCatalogue.Designs;
        Assert.True(designs.Length >= 12);
        Assert.Equal(designs.Length, designs.Select(d => d.Name).Distinct().Count());
        // Looks for each unlock kind among the designs after the first, so a kind that only car 1
        // used would fail here. Car 1 is left out of the threshold check below as well.
        foreach (var kind in Enum.GetValues<UnlockType>())
        {
            Assert.Contains(designs.Skip(1), d => d.Unlock == kind);
        }
        Assert.All(designs.Skip(1), d => Assert.True(d.ValueToUnlock >= 1, d.Name));
    }

    [Fact]
    public void Every_body_has_its_own_silhouette_and_every_trail_set_its_own_colours()
    {
        using var session = new GameSession(new RunOptions { Scene = "MainScreen", Headless = true });
        var shapes = new HashSet<string>();
        var trails = new HashSet<string>();
        for (int n = 1; n <= CarCatalogue.Count; n++)
        {
            var model = CarDisplay.Spawn(session.World, n, session.World.CreateObject("Stand").Transform, 0);
            var mesh = model.GetComponent<MeshRenderer>()!.Mesh!;
            var b = mesh.LocalBounds;
            // Add returns false for a key already in the set. The key joins the box size to two
            // decimals with the vertex count, so two bodies of equal size still pass if their
            // vertex counts differ.
            Assert.True(shapes.Add(FormattableString.Invariant($"{b.Size.X:0.00}x{b.Size.Y:0.00}x{b.Size.Z:0.00}/{mesh.VertexCount}")), CarCatalogue.Designs[n - 1].Name);
            var set = model.GetComponent<Tail_Particals_Instantiation>()!.InstantiateTrailSet()!;
            var effects = set.GetComponent<ArrayHolder>()!.transformArray;
            Assert.Equal(5, effects.Length);
            // One particle system, under the second of the five effects, stands for the whole
            // set's colours. The search includes inactive objects, so the effect need not be
            // switched on.
            var first = effects[1].GameObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
            Assert.True(trails.Add(first.StartColor.ToString()), CarCatalogue.Designs[n - 1].Name);
        }
    }

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void Every_car_drives_as_its_tuning_says_and_wins_endless_stage_one_all_perfect(int number)
    {
        var options = new RunOptions { Scene = "Rizer_Endless_2", Seed = 7, Bot = BotKind.Perfect, Headless = true, MaxSeconds = 150 };
        using var session = new GameSession(options);
        // The choice of car must be stored before the scene load on the next line, so that the run
        // is set up with this number.
        PlayerPresfManager.Prefs_Selected_Player_Num = number;
        session.World.Scenes.LoadImmediately("Rizer_Endless_2");
        var design = CarCatalogue.Designs[number - 1];
        // The cap is 150 * 60 = 9000 frames. A run still undecided by then keeps the outcome
        // "running" and fails the win check below.
        session.RunUntil(s => s.Outcome != "running", 150 * 60);
        var car = CarController.instance!;
        Assert.Equal(design.Drive, car.carInfo.drivetrain);
        Assert.Equal(design.TopSpeed, car.carInfo.topSpeed);
        Assert.Equal(design.Name, CarController.car!.GetComponentInChildren<PlayerData>()!.playerName);
        Assert.True(session.Outcome == "win", session.SummaryJson());
        Assert.True(session.Seconds > 20, session.SummaryJson());
        Assert.Contains($"\"perfectDrifts\":15,\"missedDrifts\":0", session.SummaryJson());
    }
}
