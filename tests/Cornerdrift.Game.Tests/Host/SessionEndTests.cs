/*
 * Checks that disposing a session lets go of its world and car and clears the static instances.
 * PlayAndEnd runs a session and returns only weak references, so the test itself keeps nothing
 * alive.
 */
using System.Runtime.CompilerServices;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Tests.Host;

public class SessionEndTests
{
    [Fact]
    public void An_ended_session_leaves_nothing_alive_behind_it()
    {
        var (world, car) = PlayAndEnd();

        // An object with a finalizer needs a further collection after that has run, hence up to
        // three rounds.
        for (int i = 0; i < 3 && (world.IsAlive || car.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(car.IsAlive, "the car of an ended session is still reachable");
        Assert.False(world.IsAlive, "the world of an ended session is still reachable");
        Assert.Null(CarController.instance);
        Assert.Null(TapHelper.instance);
    }

    [Fact]
    public void A_held_finger_of_the_tutorial_reaches_only_the_live_car()
    {
        PlayAndEnd();
        using var next = Sessions.Endless(bot: BotKind.Perfect);
        next.Frames(60);

        // Raised through a static method, so a handler left behind by the ended car would be
        // called here.
        TapHelper.RaiseOnHold();

        Assert.NotNull(CarController.instance);
    }

    /// <summary>
    /// If this were inlined, the session local could stay reachable in the caller's frame and keep
    /// the world alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference World, WeakReference Car) PlayAndEnd()
    {
        var session = Sessions.Endless(bot: BotKind.Perfect);
        session.Frames(600);
        var result = (new WeakReference(session.World), new WeakReference(CarController.instance));
        session.Dispose();
        return result;
    }
}
