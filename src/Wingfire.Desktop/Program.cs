using System;
using System.Diagnostics;
using Wingfire.Desktop;

// Start-up is counted from the process's own start, so the runtime's launch is part of the figure.
DateTime launchedAt = Process.GetCurrentProcess().StartTime.ToUniversalTime();
// The program paints each sprite once per version of the game and keeps it in the user's cache
// folder; a game built into another program (the tests) paints into memory.
GameLauncher.UseSpriteCache(CacheFolder.Resolve());
return GameLauncher.Run(args, Console.Out, Console.Error, launchedAt);
