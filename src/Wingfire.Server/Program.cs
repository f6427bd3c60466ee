using System;
using Microsoft.AspNetCore.Builder;
using Wingfire.Server;
using Wingfire.Server.Verification;

// `Wingfire.Server verify ...` is one playback (the server starts it per run); anything else starts the server.
if (args.Length > 0 && args[0] == "verify")
{
    using var input = Console.OpenStandardInput();
    return VerifierProcess.RunCommand(args[1..], input, Console.Out);
}

ServerOptions options;
try
{
    options = ServerOptions.Parse(args, out bool help);
    if (help)
    {
        Console.Write(ServerOptions.Help);
        return 0;
    }
}
catch (ArgumentException ex)
{
    Console.Error.WriteLine("wingfire-server: " + ex.Message);
    Console.Error.WriteLine("Run with --help for the options.");
    return 2;
}

WebApplication app = ServerApp.Build(options, options.HostArgs);
app.Run();
return 0;
public partial class Program;
