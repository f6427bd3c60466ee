using System;
using System.Diagnostics;
using Wingfire.Desktop;

// Start-up is counted from the process's own start, so the runtime's launch is part of the figure.
DateTime launchedAt = Process.GetCurrentProcess().StartTime.ToUniversalTime();
return GameLauncher.Run(args, Console.Out, Console.Error, launchedAt);
