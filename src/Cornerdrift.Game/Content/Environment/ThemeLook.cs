using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Content.Environment;

/// <summary>The scene's look at one theme step: sky and haze, ambient light, sun, sea, asphalt and the camera's grade.</summary>
public sealed record ThemeLook
{
    public required string Name { get; init; }
    public required Color Sky { get; init; }

    /// <summary>The haze at the horizon: the fog colour, so far water melts into the sky.</summary>
    public required Color Horizon { get; init; }

    public required Color AmbientSky { get; init; }
    public required Color Equator { get; init; }
    public required Color Ground { get; init; }
    public required Color Sun { get; init; }

    /// <summary>The sun's (or moon's) height and bearing in degrees, as Euler angles of the light.</summary>
    public required Vector2 SunAngles { get; init; }

    public required float SunIntensity { get; init; }
    public required Color Water { get; init; }

    /// <summary>Multiplies the asphalt grain; kept light so the painted lines still read.</summary>
    public required Color AsphaltTint { get; init; }

    /// <summary>How far the driven car's paint shows its own colour whatever the light: more as the scene darkens.</summary>
    public float CarGlow { get; init; } = 0.06f;

    /// <summary>The camera's colour grade, or null to leave colour correction off.</summary>
    public ThemeGrade? Grade { get; init; }

    /// <summary>The colour of the flickering light over the car, or null to keep it off.</summary>
    public Color? Flash { get; init; }
}
