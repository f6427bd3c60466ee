using System;

namespace Wingfire.Engine;

/// <summary>A file that is not a replay this game can play: foreign, of another version, cut short or damaged.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
