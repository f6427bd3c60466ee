using System;
using System.Globalization;
using Wingfire.Tools.CurveProbe;

// One level flown by the pilot from its start to its end (the boss's death, the game over, or the
// time limit), with what the curve is made of: hits taken, the enemy bullets on screen, the score.
//
//   dotnet bench/CurveProbe/bin/Release/net10.0/CurveProbe.dll run LEVEL SEED [SECONDS]   one run, one JSON line on stdout
//   ... table FILE...                                                               the table of runs, per level and seed, and the mean per level
if (args.Length >= 3 && args[0] == "run")
{
    int level = int.Parse(args[1], CultureInfo.InvariantCulture);
    int seed = int.Parse(args[2], CultureInfo.InvariantCulture);
    float limit = args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) : CourseFlight.DefaultLimit;
    if (level < 1 || level > 6 || !(limit > 0f))
    {
        Console.Error.WriteLine("curve-probe: the level is 1 to 6 and the time limit above 0");
        return 2;
    }
    Console.WriteLine(CourseFlight.Fly(level, seed, limit).ToJson());
    return 0;
}
if (args.Length >= 2 && args[0] == "table")
{
    Console.Write(CurveTable.Print(args[1..]));
    return 0;
}
Console.Error.WriteLine("usage: CurveProbe run LEVEL SEED [SECONDS] | table FILE...");
return 2;
