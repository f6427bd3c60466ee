using System.IO;

namespace Wingfire.Desktop;

/// <summary>--dump-audio: writes every sound of the registry as a WAV file.</summary>
public static class AudioDump
{
    public static int Run(string folder, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("wingfire: the sound bank is not part of this build yet");
        return GameLauncher.ExitFailed;
    }
}
