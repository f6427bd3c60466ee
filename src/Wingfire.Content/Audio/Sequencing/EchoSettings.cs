using System.Collections.Generic;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A multi-tap echo: each tap repeats the echo send one more delay later at its gain.</summary>
public sealed record EchoSettings(int DelaySteps, IReadOnlyList<float> TapGains);
