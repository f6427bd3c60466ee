namespace Wingfire.Playback;

/// <summary>The program's exit codes: 0 a normal end, 1 a run that failed, 2 a bad command line or file.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;
}
