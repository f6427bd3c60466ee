using System;
using Wingfire.Desktop;

return GameLauncher.Run(args, Console.Out, Console.Error);
