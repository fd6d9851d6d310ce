using Cornerdrift.Engine.Input;

namespace Cornerdrift.Game.Host;

/// <summary>One frame of a recorded run: the frame time the host stepped, the real time it took, the screen and the player's input.</summary>
public readonly record struct RecordedFrame(float DeltaTime, double RealDeltaTime, int Width, int Height, InputSample Input);
