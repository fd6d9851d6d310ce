/*
 * Selects the band a voice keeps; None is the type's default.
 */
namespace Cornerdrift.Game.Content.Audio;

internal enum FilterMode
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
