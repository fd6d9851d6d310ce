/*
 * Checks the small visual effects of the interface and scenery by stepping a World in frames of a
 * sixtieth of a second and reading the resulting position, scale, colour or enabled state. Screen
 * builds the usual canvas with one element, and Steps feeds it frames with a pointer that is held
 * or not. Many tests take one step first so that components start before time is counted. Frame
 * counts stand for durations: 30 frames are half a second.
 */
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Tests.UI;

public class UIEffectTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A 1280×720 canvas with one element of 200×100 at its centre.</summary>
    private static (World World, RectTransform Element) Screen(string name = "Element")
    {
        var world = new World(seed: 5);
        var canvas = UIFactory.CreateCanvas(world, "Canvas", new Vector2(1280f, 720f));
        var element = UIFactory.CreateImage(RectTransform.Require(canvas.GameObject), name, Color.White);
        element.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        return (world, element.RectTransform);
    }

    /// <summary>
    /// The same pointer state is sent on each frame, so a press or release happens at the boundary
    /// between two calls with different held values.
    /// </summary>
    private static void Steps(World world, int frames, bool held = false, Vector2 at = default)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(Frame, new InputSample(held, at));
        }
    }

    [Fact]
    public void A_move_down_button_sinks_five_units_while_held_and_rises_on_release()
    {
        var (world, element) = Screen();
        element.GameObject.AddComponent<Button>();
        element.GameObject.AddComponent<ButtonEffect>().effectType = ButtonEffect.EffectType.moveDown;
        var centre = new Vector2(640f, 360f);
        // Two frames with the pointer up come first, so the next call is a fresh press on the
        // button.
        Steps(world, 2, at: centre);
        Steps(world, 6, held: true, at: centre);
        Assert.Equal(-5f, element.Transform.LocalPosition.Y, 3);
        // The finger slides off while held (its drag begins on the button): the button comes up; back on, it sinks again.
        Steps(world, 3, held: true, at: centre + new Vector2(30f, 0f));
        // The element spans 540 to 740 across, so 670 in the call before was still on it, while
        // 100 is well outside.
        Steps(world, 6, held: true, at: new Vector2(100f, 100f));
        Assert.Equal(0f, element.Transform.LocalPosition.Y, 3);
        Steps(world, 6, held: true, at: centre);
        Assert.Equal(-5f, element.Transform.LocalPosition.Y, 3);
        Steps(world, 6, at: centre);
        Assert.Equal(0f, element.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Each type drops its shadow while held, even none, which keeps its scale at 1.
    /// </summary>
    [Theory]
    [InlineData(ButtonEffect.EffectType.zoomOut, 0.9f)]
    [InlineData(ButtonEffect.EffectType.zoomIn, 1.2f)]
    [InlineData(ButtonEffect.EffectType.none, 1f)]
    public void Zoom_buttons_scale_while_held_and_lose_their_shadow(ButtonEffect.EffectType type, float held)
    {
        var (world, element) = Screen();
        element.GameObject.AddComponent<Button>();
        var shadow = element.GameObject.AddComponent<Shadow>();
        element.GameObject.AddComponent<ButtonEffect>().effectType = type;
        var centre = new Vector2(640f, 360f);
        Steps(world, 2, at: centre);
        Steps(world, 8, held: true, at: centre);
        Assert.Equal(held, element.Transform.LocalScale.X, 3);
        Assert.False(shadow.Enabled);
        Steps(world, 8, at: centre);
        Assert.Equal(1f, element.Transform.LocalScale.X, 3);
        Assert.True(shadow.Enabled);
    }

    [Fact]
    public void A_blink_left_at_zero_switches_every_half_second_and_stops_while_paused()
    {
        var (world, element) = Screen();
        element.GameObject.AddComponent<UIBlink>();
        var image = element.GetComponent<Image>()!;
        var switches = new List<double>();
        // Only changes are recorded, so the image's state at the start does not matter.
        bool last = image.Enabled;
        for (int i = 0; i < 150; i++)
        {
            world.Step(Frame);
            if (image.Enabled != last)
            {
                switches.Add(world.Time.Time);
                last = image.Enabled;
            }
        }
        // 150 frames are 2.5 seconds, room for at least four switches half a second apart.
        Assert.True(switches.Count >= 4);
        for (int i = 1; i < switches.Count; i++)
        {
            // A switch can only fall on a frame, so a gap may run a frame over half a second: 31
            // frames are about 0.517.
            Assert.InRange(switches[i] - switches[i - 1], 0.49, 0.53);
        }
        // The blink follows scaled time, so at scale zero the image keeps its last state.
        world.Time.TimeScale = 0f;
        Steps(world, 120);
        Assert.Equal(last, image.Enabled);
    }

    [Fact]
    public void A_fading_text_is_gone_after_one_second_rising_as_it_fades()
    {
        var world = new World();
        var canvas = UIFactory.CreateCanvas(world, "Canvas", new Vector2(1280f, 720f));
        var text = UIFactory.CreateText(RectTransform.Require(canvas.GameObject), "Popup", "+5", 30, Color.White);
        var fade = text.GameObject.AddComponent<UIFade>();
        fade.duration = 1f;
        fade.shouldRotate = false;
        // Half the duration leaves about half the alpha, and the text has risen at least 29 units
        // by then.
        Steps(world, 30);
        Assert.InRange(text.Color.A, 0.45f, 0.55f);
        Assert.True(text.Transform.LocalPosition.Y >= 29f);
        // 30 + 32 frames are about 1.03 seconds, just past the duration, when the object destroys
        // itself.
        Steps(world, 32);
        Assert.True(text.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_image_faded_over_seven_tenths_stays_while_others_go()
    {
        var (world, kept) = Screen("Kept");
        var fade = kept.GameObject.AddComponent<UIFadeTouchLoop>();
        fade.duration = FadingGraphic.KeptImageDuration;
        // Placed beside the first image under the same canvas, so the two differ in their fades
        // and not in their parent.
        var gone = UIFactory.CreateImage(kept.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, "Gone", Color.White);
        gone.GameObject.AddComponent<UIFade>().duration = 0.5f;
        Steps(world, 60);
        Assert.False(kept.GameObject.IsDestroyed);
        // An alpha below zero shows that the fade ran on past its end after 0.7 of the 60-frame
        // second, without removing the object.
        Assert.True(kept.GetComponent<Image>()!.Color.A < 0f);
        Assert.True(gone.GameObject.IsDestroyed);
    }

    [Fact]
    public void Smooth_random_targets_stay_within_range_and_change_after_their_time()
    {
        var world = new World(seed: 9);
        var thing = world.CreateObject("Camera");
        thing.Transform.Position = new Vector3(3f, 4f, -10f);
        var drift = thing.AddComponent<SmoothRandomPosition>();
        drift.speed = 5f;
        world.Step(Frame);
        var targets = new List<(double At, Vector3 Offset, float Time)>();
        // The first offset is only a baseline: when it was chosen is unknown, so timing starts
        // with the first change seen.
        var lastOffset = drift.offset;
        for (int i = 0; i < 1200; i++)
        {
            world.Step(Frame);
            if (drift.offset != lastOffset)
            {
                targets.Add((world.Time.Time, drift.offset, drift.time));
                lastOffset = drift.offset;
            }
            // The start position is the fixed centre of the drift, and the small margin allows for
            // float rounding.
            Assert.True(Vector3.Distance(thing.Transform.Position, new Vector3(3f, 4f, -10f)) <= drift.range + 1e-3f);
        }
        Assert.True(targets.Count >= 3);
        foreach (var (_, offset, _) in targets)
        {
            Assert.True(offset.Length() <= drift.range + 1e-5f);
        }
        for (int i = 1; i < targets.Count; i++)
        {
            // A target lasts for one over its distance times the speed, so nearer targets last
            // longer: length 0.5 at speed 5 gives 0.4 seconds. The gap is set by the earlier
            // target, hence i - 1, and may be off by a frame and a half.
            float expected = 1f / (targets[i - 1].Offset.Length() * drift.speed);
            Assert.InRange(targets[i].At - targets[i - 1].At, expected - Frame * 1.5, expected + Frame * 1.5);
        }
    }

    /// <summary>
    /// Each half takes dur, so 30 frames reach 1.5, 30 more return to 1, and the third half shows
    /// that it repeats.
    /// </summary>
    [Fact]
    public void A_wobble_swells_to_its_amount_and_back_for_ever()
    {
        var (world, element) = Screen();
        var wobble = element.GameObject.AddComponent<WobbleEffect>();
        wobble.dur = 0.5f;
        wobble.wobbleAmount = 1.5f;
        world.Step(Frame);
        Steps(world, 30);
        Assert.InRange(element.Transform.LocalScale.X, 1.48f, 1.5f);
        Steps(world, 30);
        Assert.InRange(element.Transform.LocalScale.X, 1f, 1.02f);
        Steps(world, 30);
        Assert.InRange(element.Transform.LocalScale.X, 1.48f, 1.5f);
        // Only the component is destroyed; the element stays and must get its exact scale of 1
        // back.
        world.Destroy(wobble);
        Steps(world, 2);
        Assert.Equal(1f, element.Transform.LocalScale.X);
    }

    [Fact]
    public void A_tint_cycles_through_its_colours_three_seconds_each()
    {
        var (world, element) = Screen();
        var tint = element.GameObject.AddComponent<TintUI>();
        tint.colors = [Color.FromHex(0xFF0000), Color.FromHex(0x00FF00), Color.FromHex(0x0000FF), Color.FromHex(0xFFFF00), Color.FromHex(0x00FFFF)];
        var image = element.GetComponent<Image>()!;
        // Three seconds are 180 frames, and two more make sure the first colour has been reached.
        Steps(world, 182);
        Assert.Equal(1f, image.TintColor.R, 1);
        Assert.Equal(0f, image.TintColor.G, 1);
        Steps(world, 180);
        Assert.Equal(1f, image.TintColor.G, 1);
        Assert.Equal(0f, image.TintColor.R, 1);
        // Five colours take 900 frames: the 180 above plus these 720 bring the tint back to red.
        Steps(world, 180 * 4);
        Assert.Equal(1f, image.TintColor.R, 1);
    }

    [Fact]
    public void Spinners_turn_at_their_rates()
    {
        var world = new World();
        var item = world.CreateObject("Cube").AddComponent<Rotate>();
        var (uiWorld, element) = Screen();
        element.GameObject.AddComponent<RotateCircle>();
        world.Step(Frame);
        uiWorld.Step(Frame);
        // Read after the first step, so the 30 frames that follow turn the cube by 50 degrees,
        // which is 100 a second.
        float start = item.Transform.EulerAngles.Y;
        Steps(world, 30);
        Steps(uiWorld, 29);
        Assert.Equal(MathUtil.WrapDegrees(start + 50f), MathUtil.WrapDegrees(item.Transform.EulerAngles.Y), 1);
        // The circle is measured from zero, so its first step counts and only 29 follow: 30 frames
        // turn it by -30 degrees, which the double remainder brings to 330. The cube's angles are
        // wrapped on both sides to compare equal across a full turn.
        Assert.Equal(330f, (element.Transform.LocalEulerAngles.Z % 360f + 360f) % 360f, 1);
    }

    [Fact]
    public void A_siren_swings_between_grey_and_white()
    {
        var world = new World();
        var beacon = world.CreateObject("Beacon");
        var material = new Material("Beacon", Color.White);
        // The test reads back this very Material, so the siren has to change the assigned instance
        // and not a copy.
        beacon.AddComponent<MeshRenderer>().Material = material;
        var siren = beacon.AddComponent<Siren>();
        float lowest = 1f;
        int turns = 0;
        // Starts at -1, the way the siren first fades, so that the opening direction is not
        // counted as a turn.
        int direction = -1;
        for (int i = 0; i < 120; i++)
        {
            world.Step(Frame);
            lowest = MathF.Min(lowest, material.Color.R);
            if (siren.fadeDirection != direction)
            {
                turns++;
                direction = siren.fadeDirection;
            }
        }
        // The fade turns round on the frame that reaches or passes 0.4, so the lowest value may
        // lie slightly under it.
        Assert.InRange(lowest, 0.39f, 0.40f);
        Assert.True(turns >= 4, $"{turns} turns");
    }

    [Fact]
    public void A_second_flashing_light_is_lit_half_the_steps_and_left_on_when_switched_off()
    {
        var world = new World(seed: 4);
        var lamp = world.CreateObject("Lamp");
        var light = lamp.AddComponent<Light>();
        var flicker = lamp.AddComponent<FlashingLight1>();
        int lit = 0;
        for (int i = 0; i < 500; i++)
        {
            world.Step(world.Time.FixedDeltaTime);
            lit += light.Enabled ? 1 : 0;
        }
        // About 250 of 500 steps should be lit, with room for chance.
        Assert.InRange(lit, 200, 300);
        flicker.Enabled = false;
        // No step lies between, so switching off must leave the light on at once, unlike
        // FlashingLight, which goes dark.
        Assert.True(light.Enabled);
    }

    [Fact]
    public void A_tween_effect_moves_to_its_offset_and_back_each_time_it_is_shown()
    {
        var (world, element) = Screen();
        var tween = element.GameObject.AddComponent<TweenEffect>();
        tween.targetPos = new Vector3(0f, 12f, 0f);
        world.Step(Frame);
        float highest = 0f;
        for (int i = 0; i < 180; i++)
        {
            world.Step(Frame);
            highest = MathF.Max(highest, element.Transform.LocalPosition.Y);
        }
        // The top is tracked over three seconds because the element has moved back again by the
        // time the loop ends.
        Assert.InRange(highest, 11.9f, 12.001f);
        element.GameObject.SetActive(false);
        // Hiding and showing restarts the move, so one step later the element is at its starting
        // height again.
        element.GameObject.SetActive(true);
        world.Step(Frame);
        Assert.Equal(0f, element.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_held_pointer_off_the_buttons_swings_the_camera_round_the_origin()
    {
        var (world, element) = Screen();
        element.GameObject.AddComponent<Button>();
        var camera = world.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        var orbit = camera.AddComponent<RotateCamera>();
        orbit.speed = 2f;
        // The pointer is off the button, and 45 times speed 2 makes a quarter turn: z goes from
        // -10 to about 0 and x to 10 on either side.
        world.Step(Frame, new InputSample(true, new Vector2(50f, 50f), MouseX: 45f));
        Assert.Equal(-10f * MathF.Cos(MathF.PI / 2f), camera.Transform.Position.Z, 2);
        Assert.Equal(10f, MathF.Abs(camera.Transform.Position.X), 2);
        var before = camera.Transform.Position;
        // The same mouse movement with the pointer on the button must leave the camera where it
        // is.
        world.Step(Frame, new InputSample(true, new Vector2(640f, 360f), MouseX: 45f));
        world.Step(Frame, new InputSample(true, new Vector2(640f, 360f), MouseX: 45f));
        Assert.Equal(before.Z, camera.Transform.Position.Z, 3);
    }
}
