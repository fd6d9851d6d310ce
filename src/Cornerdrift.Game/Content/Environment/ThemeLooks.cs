/*
 * Supplies the values that give each theme step its appearance, with the array index serving as
 * the step number. EnvironmentSetup.Build reads the list once per handler property and spreads it
 * into parallel arrays, so entry i of each array describes the same step. EnvironmentTextures
 * sizes its asphalt cache from the same list and tints the shared grain with the entry's
 * AsphaltTint. The first entry also sets a scene's opening frame, before any handler takes over.
 */
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Content.Environment;

/// <summary>
/// One look per theme step, from a bright lagoon noon through a tropical afternoon, a coral sunset and a frosty
/// morning to a neon night: each raise of the perfect-drift streak changes the scene at a glance.
/// </summary>
public static class ThemeLooks
{
    /// <summary>
    /// Order is meaning here: moving an entry moves its look to another step. Members left out fall
    /// back to ThemeLook's defaults, CarGlow 0.06 and no Grade or Flash. Build turns a missing
    /// Grade into a false flag plus ThemeGrade.Neutral, and a missing Flash into a false flag plus
    /// white, so the parallel arrays keep equal length. Frost, for example, has a grade but no
    /// flash.
    /// </summary>
    public static readonly ThemeLook[] All =
    [
        new()
        {
            // Names the generated texture, here Asphalt_Lagoon; steps are looked up by index, not
            // by this text.
            Name = "Lagoon",
            Sky = Color.FromHex(0x7CCDF2),
            Horizon = Color.FromHex(0xC8ECFA),
            AmbientSky = Color.FromHex(0xCFE8FF),
            Equator = Color.FromHex(0x9DB4C8),
            Ground = Color.FromHex(0x56708A),
            Sun = Color.FromHex(0xFFF4E0),
            SunAngles = new Vector2(52f, -35f),
            SunIntensity = 1.05f,
            Water = Color.FromHex(0x1AA6E6),
            AsphaltTint = Color.FromHex(0xFFFFFF),
        },
        new()
        {
            Name = "Tropics",
            Sky = Color.FromHex(0x3FB0EE),
            Horizon = Color.FromHex(0xA5E4F2),
            AmbientSky = Color.FromHex(0xDDF0FF),
            Equator = Color.FromHex(0xAFC9B8),
            Ground = Color.FromHex(0x5A7A62),
            Sun = Color.FromHex(0xFFF0C8),
            SunAngles = new Vector2(58f, -20f),
            SunIntensity = 1.12f,
            Water = Color.FromHex(0x12C4C8),
            AsphaltTint = Color.FromHex(0xFFF3DE),
        },
        new()
        {
            Name = "Sunset",
            Sky = Color.FromHex(0xF58A6E),
            Horizon = Color.FromHex(0xFFC38C),
            AmbientSky = Color.FromHex(0xFFC6A6),
            Equator = Color.FromHex(0xD98A7E),
            Ground = Color.FromHex(0x6A4A72),
            Sun = Color.FromHex(0xFFAE6A),
            SunAngles = new Vector2(13f, -35f),
            SunIntensity = 0.95f,
            Water = Color.FromHex(0x5A5FB8),
            AsphaltTint = Color.FromHex(0xFFDCCB),
            CarGlow = 0.22f,
            Grade = new ThemeGrade(1.18f, 1.06f, 1.0f, Color.FromHex(0xFFF2E6)),
            Flash = Color.FromHex(0xFFB040),
        },
        new()
        {
            Name = "Frost",
            Sky = Color.FromHex(0xB4D4EC),
            Horizon = Color.FromHex(0xEAF4FB),
            AmbientSky = Color.FromHex(0xEAF5FF),
            Equator = Color.FromHex(0xB7CBDD),
            Ground = Color.FromHex(0x7A8FAA),
            Sun = Color.FromHex(0xF2F7FF),
            SunAngles = new Vector2(40f, -60f),
            SunIntensity = 0.9f,
            Water = Color.FromHex(0x1E7396),
            AsphaltTint = Color.FromHex(0xE2EEFF),
            CarGlow = 0.1f,
            Grade = new ThemeGrade(0.82f, 1.08f, 1.02f, Color.FromHex(0xF0F6FF)),
        },
        new()
        {
            Name = "Neon night",
            Sky = Color.FromHex(0x150F38),
            Horizon = Color.FromHex(0x2C1C5E),
            AmbientSky = Color.FromHex(0x6456A8),
            Equator = Color.FromHex(0x3E3274),
            Ground = Color.FromHex(0x1E183C),
            Sun = Color.FromHex(0xA8B8FF),
            SunAngles = new Vector2(30f, 140f),
            SunIntensity = 0.55f,
            Water = Color.FromHex(0x1C2466),
            AsphaltTint = Color.FromHex(0xD4C8FF),
            CarGlow = 0.45f,
            Grade = new ThemeGrade(1.3f, 1.12f, 1.04f, Color.White),
            Flash = Color.FromHex(0xFF3CC8),
        },
    ];
}
