/*
 * Checks how letter presses travel from an InputSample through a world step to KeyPressed, and how
 * letters map to bits.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Input;

namespace Cornerdrift.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_letter_key_counts_as_pressed_in_its_own_frame_only()
    {
        var world = new World();
        // The press is given as a capital, and both cases must find it.
        world.Step(1f / 60f, new InputSample(false, Vector2.Zero, LettersPressed: InputSample.Letter('M')));

        Assert.True(world.Input.KeyPressed('m'));
        Assert.True(world.Input.KeyPressed('M'));
        Assert.False(world.Input.KeyPressed('N'));

        // A frame stepped without a new sample repeats the last one, but not its key presses.
        world.Step(1f / 60f);
        Assert.False(world.Input.KeyPressed('M'));
    }

    [Theory]
    [InlineData('A', 1u)]
    [InlineData('z', 1u << 25)]
    [InlineData('1', 0u)]
    [InlineData('é', 0u)]
    public void Only_the_letters_a_to_z_have_a_bit(char key, uint bit)
    {
        // Bits run from 0 for A to 25 for Z whatever the case, and other characters give 0, so
        // they never register as a press.
        Assert.Equal(bit, InputSample.Letter(key));
    }
}
