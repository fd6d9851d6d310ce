/*
 * Simulates a single corner in a small world and reports the result as text, with null for a clean
 * pass. Drive puts the game's static state into a known condition and clears it again afterwards,
 * while DriveOnce lays the track, adds the car and steps the frames. In each frame the finger is
 * held or lifted, the world steps, and then hits, falls, crashes and finally the exit lane are
 * checked. Because the state is static, drives must run one after another and not in parallel.
 */
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Physics;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Content.Track;

/// <summary>
/// Drives one corner block as a player past the lesson would: a car comes down the row before it at a chosen
/// lateral place, holds well before the corner and lifts where it stands over a chosen place in the open lane.
/// The block is laid as the generator lays it, with the tiles that follow it, in a world of its own.
/// </summary>
internal static class CornerBlockDrive
{
    private const float Frame = 1f / 60f;

    /// <summary>The fastest the endless run drives (theme step 4).</summary>
    private const int FastestTheme = 4;

    private static readonly Prefab Body = new("TestBody", CarTemplates.AddPlayerCube);
    /// <summary>
    /// The block prefabs are built once, on first use, and shared by all drives; each drive
    /// instantiates its own copy.
    /// </summary>
    private static readonly Lazy<Prefab[]> Blocks = new(CornerBlocks.Create);

    public static int BlockCount => Blocks.Value.Length;

    /// <summary>What went wrong, or null when the car left the corner in the open lane and drove on unhurt.</summary>
    public static string? Drive(int block, bool leftTurn, float entry, float exitOffset, int carNumber)
    {
        // The reset comes first so that it cannot undo the values set below it.
        LaunchState.Reset();
        UpgradeScore_Manager.stage_Index = 3;
        MainScreen.isHelpShowOnce = true;
        GameStatistics.endlessHighestScore = 100;
        GameStatistics.Complete_X_Challenge = 1;
        TapHelper.holdFlag = -2;
        ThemeManager.currentTheme = FastestTheme;
        try
        {
            return DriveOnce(block, leftTurn, entry, exitOffset, carNumber);
        }
        finally
        {
            // Runs even when the drive throws, so the values set above do not leak into later
            // tests.
            LaunchState.Reset();
        }
    }

    private static string? DriveOnce(int block, bool leftTurn, float entry, float exitOffset, int carNumber)
    {
        var world = new World(1);
        var next = leftTurn ? Direction.Left : Direction.Right;
        world.CreateObject("Track").AddComponent<TrackManual>().directions = [Direction.Forward, next, Direction.Forward];
        // Two straight tiles behind the corner, at z = -TileSize and -2 * TileSize, give the car
        // road to approach on.
        for (int k = 1; k <= 2; k++)
        {
            world.Instantiate(TrackTemplates.Straight).Transform.Position = new Vector3(0, 0, -RoadGeometry.TileSize * k);
        }
        var row = new Row(Direction.Forward, next) { cornerPart = world.Instantiate(Blocks.Value[block]) };
        // A block with a StraightLanePrefabHolder names the tile that follows it; other blocks are
        // followed by the plain straight.
        var tile = row.cornerPart.GetComponent<StraightLanePrefabHolder>()?.droppingLane ?? TrackTemplates.Straight;
        // The corner and its three following tiles are inactive when handed to PlaceRow, which
        // lays them out from the origin.
        row.cornerPart.SetActive(false);
        for (int k = 0; k < 3; k++)
        {
            var part = world.Instantiate(tile);
            part.SetActive(false);
            row.activeParts.Add(part);
        }
        row.PlaceRow(Vector3.Zero, RoadGeometry.TileSize, right: leftTurn);

        var player = world.CreateObject("Player");
        player.Transform.Position = new Vector3(entry, 0, -14f);
        var body = player.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body is not moved by forces, so a fall is read from
        // the car's own fellOffRoad flag.
        body.IsKinematic = true;
        body.UseGravity = false;
        var car = player.AddComponent<CarController>();
        var info = CarCatalogue.Info(carNumber);
        info.carBody = Body;
        info.wheelPrefab = null;
        car.carInfo = info;
        var hits = player.AddComponent<HitRecorder>();

        var corner = row.cornerPart.GetComponentInChildren<LaneManager>()!;
        // One step with the finger up runs before openLane is read and before the first press.
        world.Step(Frame, Finger(false));
        // The z at which to lift: the centre of the open lane plus the offset. An exitOffset of 2
        // asks for a lift two units further along z than the centre.
        float target = SimpleUtility.LaneCentreFor(next, 0f, corner.openLane) + exitOffset;
        bool lifted = false;
        // 600 frames are 10 seconds of game time; a car still not through by then is reported as
        // never having left.
        for (int frame = 0; frame < 600; frame++)
        {
            float step = car.currentSpeed * world.Time.DeltaTime;
            // The finger stays down until the car is drifting on a real hold and is within half a
            // frame's travel of the target, which picks the frame nearest to it. At speed 30 a
            // frame covers 0.5, so the lift comes from target - 0.25 onwards.
            bool held = !lifted && !(car.state == CarState.Drifting && car.hold_NotJustTap && player.Transform.Position.Z >= target - step / 2f);
            if (!held && car.state == CarState.Drifting)
            {
                // Stays set for the rest of the drive, so the finger never goes down again after
                // the lift.
                lifted = true;
            }
            world.Step(Frame, Finger(held));
            // Hits are checked before falls, so a car that does both in one frame is reported as a
            // hit.
            if (hits.Hit is { } tag)
            {
                return $"hit {tag} ({hits.HitName}) at {Describe(player.Transform.Position)}";
            }
            if (car.fellOffRoad || car.die_Checker)
            {
                return car.fellOffRoad ? $"fell off the road at {Describe(player.Transform.Position)}" : "crashed";
            }
            // The dot product measures distance along the exit road for either turn. The lane is
            // judged only after 2.3 tiles, so obstacles and gaps on the way out have had their
            // chance to stop the car.
            if (Vector3.Dot(player.Transform.Position, next) > RoadGeometry.TileSize * 2.3f)
            {
                return SimpleUtility.isPerfectLane(player.Transform, car.currDirection, CarController.LaneHalfWidth, 0f, corner.openLane)
                    ? null
                    : $"left in the wrong lane at {Describe(player.Transform.Position)} (open lane {corner.openLane})";
            }
        }
        return $"never left the corner (at {Describe(player.Transform.Position)})";
    }

    /// <summary>
    /// The finger's position is fixed; only whether it is held changes.
    /// </summary>
    private static InputSample Finger(bool held) => new(held, new Vector2(640f, 100f));

    private static string Describe(Vector3 p) => FormattableString.Invariant($"({p.X:0.00}, {p.Z:0.00})");

    /// <summary>Notes the first obstacle the car touches.</summary>
    private sealed class HitRecorder : Component
    {
        public string? Hit { get; private set; }
        public string? HitName { get; private set; }

        protected override void OnTriggerEnter(Collider other)
        {
            // The null check keeps the first obstacle when the car touches several. The tags form
            // one pattern, so the check applies to all of them, and other colliders are ignored.
            if (Hit is null && other.Tag is Tags.RoadBlocker or Tags.OilBarrel or Tags.Barricade or Tags.Container
                or Tags.FallingContainer or Tags.StaticContainer or Tags.OpeningGate or Tags.Wall)
            {
                Hit = other.Tag;
                HitName = other.GameObject.Name;
            }
        }
    }
}
