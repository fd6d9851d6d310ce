/*
 * Checks the flicker of a lamp whose Light and FlashingLight sit on one object. The fixed seed
 * makes the random flicker repeat from run to run. Frames last one fixed time step, so the light
 * is sampled at the physics rate.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Tests.UI;

public class FlashingLightTests
{
    private static (World World, Light Light, FlashingLight Flicker) Lamp()
    {
        var world = new World(seed: 4);
        var lamp = world.CreateObject("Lamp");
        var light = lamp.AddComponent<Light>();
        var flicker = lamp.AddComponent<FlashingLight>();
        return (world, light, flicker);
    }

    [Fact]
    public void It_starts_dark_then_is_lit_in_about_nine_physics_steps_of_ten()
    {
        var (world, light, _) = Lamp();
        // A step of no length lets the component start without time passing, which shows the dark
        // beginning.
        world.Step(0f);
        Assert.False(light.Enabled);
        int steps = 0;
        int lit = 0;
        for (int frame = 0; frame < 500; frame++)
        {
            world.Step(world.Time.FixedDeltaTime);
            steps++;
            lit += light.Enabled ? 1 : 0;
        }
        // For 500 steps the bounds are 400 and 485, around the expected 450.
        Assert.InRange(lit, steps * 80 / 100, steps * 97 / 100);
    }

    [Fact]
    public void Switched_off_it_goes_dark_and_stays_dark()
    {
        var (world, light, flicker) = Lamp();
        for (int frame = 0; frame < 20; frame++)
        {
            world.Step(world.Time.FixedDeltaTime);
        }
        // Checked on each later frame, since a single stray flicker would break the rule.
        flicker.Enabled = false;
        for (int frame = 0; frame < 50; frame++)
        {
            world.Step(world.Time.FixedDeltaTime);
            Assert.False(light.Enabled);
        }
    }
}
