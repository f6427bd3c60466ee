using System.Collections.Generic;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// A multi-tap echo: each tap repeats the echo send one more delay later at its gain. In a stereo song
/// the taps alternate left and right, <see cref="Spread"/> (0 to 1) away from the centre.
/// </summary>
public sealed record EchoSettings(int DelaySteps, IReadOnlyList<float> TapGains, float Spread = 0f);
