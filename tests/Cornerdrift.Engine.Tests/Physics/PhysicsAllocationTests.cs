/*
 * Fills a world with moving and resting bodies, warms it up, then checks that further frames
 * allocate nothing. A kinematic car shuttles along one row of a grid of solid and trigger posts
 * while a dynamic crate falls to the ground, so trigger events, gravity and contacts run together.
 * The car's entry count is checked before the byte count, because an idle world could also
 * allocate nothing.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Physics;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void A_busy_physics_world_allocates_nothing_per_frame_once_warmed_up()
    {
        var run = new WorldRunner();
        var ground = run.World.CreateObject("ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        for (int x = 0; x < 20; x++)
        {
            for (int z = 0; z < 10; z++)
            {
                var post = run.World.CreateObject("post");
                post.Transform.Position = new Vector3(-30 + x * 3, 1, z * 3);
                var box = post.AddComponent<BoxCollider>();
                box.Size = new Vector3(1, 1, 1);
                // The car drives along the row z = 2, where x = 1, 4, 7 and so on up to 19 give
                // seven triggers; the other posts in that row are solid.
                box.IsTrigger = (x + z) % 3 == 0;
            }
        }
        var car = run.World.CreateObject("car");
        car.Transform.Position = new Vector3(-32, 1, 6);
        car.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        car.AddComponent<Rigidbody>().IsKinematic = true;
        var shuttle = car.AddComponent<Shuttle>();
        var crate = run.World.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 3, -5);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();

        long bytes = Allocations.Measure(run, warmUpFrames: 400, frames: 400);

        Assert.True(shuttle.Entries > 10, "the car should cross many triggers");
        Assert.Equal(0, bytes);
    }

    private sealed class Shuttle : Component
    {
        private float speed = 20f;

        public int Entries { get; private set; }

        protected internal override void Update()
        {
            var p = Transform.Position;
            // Testing the sign of the speed as well keeps a car that is still past the limit on
            // the next frame from turning again and jittering there.
            if (p.X > 32f && speed > 0f || p.X < -32f && speed < 0f)
            {
                speed = -speed;
            }
            Transform.Position = p + new Vector3(speed * World.Time.DeltaTime, 0, 0);
        }

        protected internal override void OnTriggerEnter(Collider other) => Entries++;
    }
}
