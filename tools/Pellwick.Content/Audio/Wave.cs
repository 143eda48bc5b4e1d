/*
 * Lists the waveforms a voice can have; Patch parses their names ignoring case.
 */
namespace Pellwick.Content.Audio;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
