/*
 * Pins the numbers of the chase camera: its angles and place at the start of a run, the yaw offset
 * for each kind of turn, and the diagonal that RotateCam stores. The first test needs a full
 * session, while the other two call the camera code directly.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Tests.Car;

public class ChaseCameraTests
{
    [Fact]
    public void At_the_start_the_camera_looks_across_the_first_right_turn_at_yaw_35()
    {
        for (int seed = 1; seed < 40; seed++)
        {
            using var session = Sessions.Endless(seed);
            session.Frames(1);
            // Seeds are tried in turn until one has a right turn first. Only that one is checked,
            // and the failure at the end means none of the 39 had it.
            if (CarController.track!.GetDirections(1) != Direction.Right)
            {
                continue;
            }
            session.Frames(40);
            var camera = GameManager.instance!.cam!;
            var euler = camera.Transform.EulerAngles;
            Assert.Equal(35f, euler.Y, 0.05f);
            Assert.Equal(9.4f, euler.X, 0.05f);
            Assert.Equal(0f, euler.Z, 0.05f);
            var car = CarController.instance!.Transform;
            // With the car at the origin, forward as +z and right as +x, this gives (-20, 4, -18).
            var expected = car.Position + car.Forward * 2f - (Direction.Forward + Direction.Right) * 20f + Vector3.UnitY * 4f;
            Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.01f, $"{expected} vs {camera.Transform.Position}");
            return;
        }
        Assert.Fail("no seed starts with a right turn");
    }

    [Theory]
    [InlineData(0, 1, 1, 0, -10)]
    [InlineData(0, 1, -1, 0, 10)]
    [InlineData(1, 0, 0, -1, -10)]
    [InlineData(-1, 0, 0, -1, 10)]
    [InlineData(0, 1, 0, 1, 0)]
    public void Right_turns_swing_ten_degrees_one_way_and_left_turns_the_other(float cx, float cz, float nx, float nz, float expected)
    {
        Assert.Equal(expected, ChaseCamera.YawOffset(new Vector3(cx, 0, cz), new Vector3(nx, 0, nz)));
    }

    [Fact]
    public void Rotating_toward_the_same_direction_twice_doubles_the_view_diagonal()
    {
        var world = new World();
        var camera = world.CreateObject("Camera").AddComponent<ChaseCamera>();
        camera.RotateCam(Direction.Left, Direction.Left);
        Assert.Equal(0f, camera.nextRotValue);
        // The two directions add up, so equal ones give twice the length instead of a diagonal.
        Assert.Equal(Direction.Left * 2f, camera.dir);
    }
}
