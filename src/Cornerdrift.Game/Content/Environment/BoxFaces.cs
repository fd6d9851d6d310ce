namespace Cornerdrift.Game.Content.Environment;

/// <summary>Which faces of a box to build; faces that can never be seen cost vertices on every decoration.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Front = 4,
    Back = 8,
    Left = 16,
    Right = 32,
    Sides = Front | Back | Left | Right,
    All = Top | Bottom | Sides,
}
