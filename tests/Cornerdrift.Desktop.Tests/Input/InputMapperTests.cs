/*
 * Checks how InputMapper.Map reduces raw device state to the one pointer, axis and key set that
 * the game reads. Raw positions count down from the top of the window and mapped ones count up
 * from the bottom, so the window size is part of each call. Raw builds a neutral state, and each
 * test changes only what it is about.
 */
using System.Numerics;
using Cornerdrift.Desktop.Input;
using Cornerdrift.Engine.Input;

namespace Cornerdrift.Desktop.Tests.Input;

public sealed class InputMapperTests
{
    private const int Width = 800;
    private const int Height = 600;

    /// <summary>
    /// With a height of 600, a mouse at y 50 maps to 600 - 50 = 550 and a touch at y 200 to 400.
    /// The space bar has no position, so it gets x 800 / 2 = 400 and y 0. Priority is touch, then
    /// left button, then space bar.
    /// </summary>
    public static TheoryData<string, RawInput, bool, Vector2> Pointers => new()
    {
        { "nothing held: the mouse, measured from the bottom", Raw(mouse: new(100, 50)), false, new(100, 550) },
        { "left button", Raw(mouse: new(100, 50), mouseDown: true), true, new(100, 550) },
        { "a touch wins over the mouse", Raw(mouse: new(100, 50), mouseDown: true, touch: new(300, 200)), true, new(300, 400) },
        { "space bar: a finger at the bottom centre", Raw(mouse: new(100, 50), space: true), true, new(400, 0) },
        { "the button wins over the space bar", Raw(mouse: new(100, 50), mouseDown: true, space: true), true, new(100, 550) },
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void The_primary_pointer_is_a_touch_the_left_button_or_the_space_bar(string because, RawInput raw, bool held, Vector2 position)
    {
        var sample = InputMapper.Map(raw, Width, Height);

        // The row's text is the failure message, so a failing case names its rule.
        Assert.True(held == sample.PointerHeld, because);
        Assert.Equal(position, sample.PointerPosition);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, -1f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 0f)]
    public void Left_and_right_keys_make_the_horizontal_axis(bool left, bool right, float expected)
    {
        // Both keys held cancel out: -1 + 1 = 0.
        var sample = InputMapper.Map(Raw() with { LeftDown = left, RightDown = right }, Width, Height);

        Assert.Equal(expected, sample.Horizontal);
    }

    [Fact]
    public void Mouse_motion_escape_letters_and_the_absent_accelerometer_pass_through()
    {
        var sample = InputMapper.Map(Raw() with { MouseDeltaX = -7.5f, EscapePressed = true, LettersPressed = InputSample.Letter('M') }, Width, Height);

        Assert.Equal(-7.5f, sample.MouseX);
        Assert.True(sample.BackPressed);
        // Upper and lower case must give the same letter value.
        Assert.Equal(InputSample.Letter('m'), sample.LettersPressed);
        Assert.Equal(Vector3.Zero, sample.Acceleration);
    }

    /// <summary>
    /// A touch position also sets the touch count to 1; without one the count is 0 and the position
    /// is only a filler.
    /// </summary>
    private static RawInput Raw(Vector2 mouse = default, bool mouseDown = false, Vector2? touch = null, bool space = false) => new(
        MouseLeftDown: mouseDown,
        MousePosition: mouse,
        MouseDeltaX: 0f,
        TouchCount: touch is null ? 0 : 1,
        FirstTouchPosition: touch ?? Vector2.Zero,
        SpaceDown: space,
        LeftDown: false,
        RightDown: false,
        EscapePressed: false);
}
