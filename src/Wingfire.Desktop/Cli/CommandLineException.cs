using System;

namespace Wingfire.Desktop;

/// <summary>A bad command line: the message names the option and what was wrong.</summary>
public sealed class CommandLineException(string message) : Exception(message);
