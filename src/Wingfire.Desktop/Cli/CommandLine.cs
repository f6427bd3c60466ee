/*
 * Turns the argument list into a GameOptions record and builds the help text from the same option
 * table. Parse walks the arguments once, looks each name up in the table, takes a value where the
 * table says there is one, and has a small checker convert it. Rules that involve two options are
 * tested after the walk, so the order of the arguments doesn't matter to them. A mistake leaves as
 * a CommandLineException, which GameLauncher.Run prints before returning the usage exit code.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Wingfire.Playback;

namespace Wingfire.Desktop;

/// <summary>Parses the program's options; every error names the bad option.</summary>
public static class CommandLine
{
    /// <summary>
    /// A null Value marks a flag that takes no value. Otherwise it is the placeholder that the help
    /// shows after the name and that the missing-value error quotes.
    /// </summary>
    private sealed record Option(string Name, string? Value, string Help);

    /// <summary>
    /// One table decides which names are recognised, which of them take a value, and the order in
    /// the help and the error lists. A new entry also needs an arm in Parse's switch, or using it
    /// ends in the "unknown option" error there.
    /// </summary>
    private static readonly Option[] s_options =
    [
        new("--headless", null, "no window and no sound device; frames run back to back at 1/60 s"),
        new("--frames", "N", "stop after N frames"),
        new("--seconds", "S", "stop after S seconds of frame time"),
        new("--scene", "NAME", "start in that scene (the persistent objects of the first scene are made first)"),
        new("--profile", "DIR", "where the settings, log and leaderboard live"),
        new("--seed", "N", "seed of the random generator"),
        new("--autoplay", null, "the pilot flies the ship and clicks through menus"),
        new("--screenshot", "PATH", "save a PNG of the window"),
        new("--screenshot-frame", "N", "the frame to capture (default: the last frame)"),
        new("--report", "PATH", "write a JSON summary of the run at exit"),
        new("--window", "WxH", "window size in pixels (default 540x960)"),
        new("--fullscreen", null, "start in full screen"),
        new("--mute", null, "no sound"),
        new("--dump-audio", "DIR", "write every sound of the game as a WAV file and exit"),
        new("--ads-fail", "load|show", "every ad fails to load, or fails to show (to try the failure paths)"),
        new("--offline-services", null, "the game services cannot be reached: sign-in fails"),
        new("--write-icon", "PATH", "write the game's icon (a PNG drawn from the ship's art; a Windows icon for a name ending in .ico) and exit"),
        new("--icon-size", "N", "the size of the --write-icon PNG in pixels, 16 to 1024 (default 256)"),
        new("--record", "PATH", "write the level run's replay to PATH (with --scene, the start scene counts as a level)"),
        new("--replay", "PATH", "play a replay back: no player input, saved progress untouched; exit 1 if the result differs, 2 if the file is damaged"),
        new("--help", null, "show this help"),
    ];

    /// <summary>
    /// The help without the scene list and exit codes, which Help appends.
    /// </summary>
    public static string Usage
    {
        get
        {
            var sb = new StringBuilder();
            sb.AppendLine("Wingfire: a vertical-scrolling shoot-'em-up.");
            sb.AppendLine();
            sb.AppendLine("usage: dotnet run --project src/Wingfire.Desktop -- [options]");
            sb.AppendLine();
            foreach (Option o in s_options)
            {
                // The longest left column now is 20 characters ("--screenshot-frame N"), so
                // padding to 24 leaves a gap of at least four. PadRight doesn't cut, so a left
                // column of 24 or more would run straight into its help text.
                string left = o.Value is null ? o.Name : o.Name + " " + o.Value;
                sb.Append("  ").Append(left.PadRight(24)).AppendLine(o.Help);
            }
            return sb.ToString();
        }
    }

    /// <summary>The whole --help text: the options, the scenes that --scene can start, and the exit codes.</summary>
    public static string Help(IReadOnlyList<string> sceneNames)
    {
        var sb = new StringBuilder(Usage);
        sb.AppendLine();
        sb.AppendLine("scenes for --scene (the game itself starts at the first):");
        sb.Append("  ").AppendLine(string.Join(", ", sceneNames));
        sb.AppendLine();
        sb.AppendLine("exit status:");
        sb.AppendLine("  0  the run ended normally");
        sb.AppendLine("  1  the run failed (the error is in the log, with its stack)");
        sb.AppendLine("  2  a bad command line (the message names the option)");
        return sb.ToString();
    }

    public static string ValidOptions => string.Join(", ", Array.ConvertAll(s_options, o => o.Name));

    /// <summary>
    /// Stops at the first error. An option given twice keeps its last value, and --help doesn't end
    /// the walk, so a bad option after it is still reported.
    /// </summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, inline = "";
            bool hasInline = false;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits: "--report=a=b" gives the name "--report" and the value
            // "a=b". With eq > 2 there is at least one character after the dashes, so "--=x" stays
            // whole and is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
                hasInline = true;
            }
            Option? known = Array.Find(s_options, x => x.Name == name);
            if (known is null)
            {
                throw new CommandLineException($"unknown option '{arg}'. Valid options: {ValidOptions}");
            }
            // Moves i past the argument it consumes, so a switch arm must call it just once. An
            // inline value wins, and the next argument is then left to be parsed as an option.
            string Value()
            {
                if (known.Value is null) throw new CommandLineException($"option '{name}' takes no value");
                if (hasInline) return inline;
                // In "--report --mute" the value is missing, not "--mute". A single dash passes,
                // which lets "--seed -5" work, and so does a bare "--". A value that does start
                // with two dashes can still be given inline, after '='.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                    throw new CommandLineException($"option '{name}' needs a value ({known.Value})");
                return args[++i];
            }
            // The arms for flags never call Value(), so without this check "--mute=no" would be
            // accepted and would mute.
            if (known.Value is null && hasInline) throw new CommandLineException($"option '{name}' takes no value");
            o = name switch
            {
                "--headless" => o with { Headless = true },
                "--frames" => o with { Frames = PositiveInt(name, Value()) },
                "--seconds" => o with { Seconds = PositiveFloat(name, Value()) },
                "--scene" => o with { Scene = NonEmpty(name, Value()) },
                "--profile" => o with { Profile = NonEmpty(name, Value()) },
                "--seed" => o with { Seed = AnyInt(name, Value()) },
                "--autoplay" => o with { Autoplay = true },
                "--screenshot" => o with { Screenshot = NonEmpty(name, Value()) },
                "--screenshot-frame" => o with { ScreenshotFrame = PositiveInt(name, Value()) },
                "--report" => o with { Report = NonEmpty(name, Value()) },
                "--window" => WithWindow(o, name, Value()),
                "--fullscreen" => o with { Fullscreen = true },
                "--mute" => o with { Mute = true },
                "--dump-audio" => o with { DumpAudio = NonEmpty(name, Value()) },
                "--ads-fail" => o with { AdsFail = AdFailure(name, Value()) },
                "--offline-services" => o with { OfflineServices = true },
                "--write-icon" => o with { WriteIcon = NonEmpty(name, Value()) },
                "--icon-size" => o with { IconSize = IconSize(name, Value()) },
                "--record" => o with { Record = NonEmpty(name, Value()) },
                "--replay" => o with { Replay = NonEmpty(name, Value()) },
                "--help" => o with { Help = true },
                _ => throw new CommandLineException($"unknown option '{arg}'. Valid options: {ValidOptions}"),
            };
        }
        // Tested after the loop because either option of a pair may come first.
        if (o.IconSize is not null && o.WriteIcon is null)
            throw new CommandLineException("option '--icon-size' needs '--write-icon PATH' as well");
        if (o.ScreenshotFrame is not null && o.Screenshot is null)
            throw new CommandLineException("option '--screenshot-frame' needs '--screenshot PATH' as well");
        // A headless run draws nothing, so there would be no picture to save.
        if (o.Headless && o.Screenshot is not null)
            throw new CommandLineException("option '--screenshot' needs a window and cannot be used with '--headless'");
        if (o.Replay is not null) CheckReplay(o);
        return o;
    }

    // A replay brings its own level, seed, ship and input, and never touches a profile.
    private static void CheckReplay(GameOptions o)
    {
        // Names only the first clash in this order, even when several are present.
        string? clash = o.Record is not null ? "--record" : o.Scene is not null ? "--scene" : o.Seed is not null ? "--seed"
            : o.Autoplay ? "--autoplay" : o.Profile is not null ? "--profile" : null;
        if (clash is not null) throw new CommandLineException($"option '{clash}' cannot be used with '--replay' (a replay brings its own level, seed, ship and input, and never touches a profile)");
    }

    /// <summary>
    /// Lowering the case lets "540X960" through. NumberStyles.None refuses signs and spaces, and
    /// "540x960x2" fails because it splits into three parts. Both ends of each range are allowed:
    /// 90 to 16384 wide, 160 to 16384 high.
    /// </summary>
    private static GameOptions WithWindow(GameOptions o, string name, string value)
    {
        string[] parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 90 || h < 160 || w > 16384 || h > 16384)
        {
            throw new CommandLineException($"option '{name}' needs a size like 540x960 (at least 90x160), got '{value}'");
        }
        return o with { WindowWidth = w, WindowHeight = h };
    }

    /// <summary>
    /// A number too large for an int fails TryParse and gets the same message as text or 0.
    /// </summary>
    private static int PositiveInt(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
            throw new CommandLineException($"option '{name}' needs a whole number above 0, got '{value}'");
        return n;
    }

    private static int IconSize(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 16 || n > 1024)
            throw new CommandLineException($"option '{name}' needs a size in pixels from 16 to 1024, got '{value}'");
        return n;
    }

    /// <summary>
    /// The one whole-number checker that accepts a sign, so negative seeds are valid.
    /// </summary>
    private static int AnyInt(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException($"option '{name}' needs a whole number, got '{value}'");
        return n;
    }

    /// <summary>
    /// Written as !(f &gt; 0f) so that NaN, which compares false with everything, is refused too.
    /// "1e60" parses to infinity and needs its own test. The decimal separator is a point whatever
    /// the system's culture.
    /// </summary>
    private static float PositiveFloat(string name, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !(f > 0f) || float.IsInfinity(f))
            throw new CommandLineException($"option '{name}' needs a number of seconds above 0, got '{value}'");
        return f;
    }

    /// <summary>
    /// A value that parses to None is refused like an unreadable one, since the option exists to
    /// force a failure.
    /// </summary>
    private static Wingfire.Engine.ForcedAdFailure AdFailure(string name, string value) =>
        Wingfire.Engine.ForcedAdFailures.Parse(value) is { } failure && failure != Wingfire.Engine.ForcedAdFailure.None
            ? failure
            : throw new CommandLineException($"option '{name}' needs 'load' or 'show', got '{value}'");

    /// <summary>
    /// Catches "--report=", whose inline value is empty. The value is returned untrimmed, so spaces
    /// around a path are kept.
    /// </summary>
    private static string NonEmpty(string name, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new CommandLineException($"option '{name}' needs a value");
        return value;
    }
}
