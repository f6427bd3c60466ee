using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content;
using Wingfire.Content.Scenes;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Playback;

// Where a seeded autoplay run allocates: every frame's allocation on the game thread, grouped by
// what the frame did (a scene load, a settings save, objects made, nothing visible), the frames that
// made objects grouped by what they made, and the slowest frames. Run by hand, never by CI.
//
//   dotnet run -c Release --project bench/AllocProbe -- [SCENE] [SECONDS] [SEED]   a run (Hangar 600 1)
//   ... -- SCENE SECONDS SEED copy      one copy of the ship's explosion against the same objects made by hand
//   ... -- SCENE SECONDS SEED load      reloads of the scene: bytes, objects, and each component type's size
//   ... -- save [FOLDER]                one settings save of a game's size: bytes and milliseconds
//   ... -- startup [SCENE]              where start-up goes (PROBE_SERIAL=parts: sprites, then sounds, alone)
//   ... -- size                         the painted sprites' and synthesised sounds' bytes, and the preload's collections
//   ... -- pilot [SECONDS] [SEED]       the pilot's share of a frame in each level (180 1)
//   ... -- long [SECONDS] [SEED] [MS]   a game from the splash: each frame over MS, with its collections and compiles (3600 1 2)
if (args.Length > 0 && args[0] == "startup")
{
    Wingfire.Tools.AllocProbe.StartupCost.Run(args.Length > 1 ? args[1] : "Hangar");
    return 0;
}
if (args.Length > 0 && args[0] == "size")
{
    Wingfire.Tools.AllocProbe.ContentSize.Run();
    return 0;
}
if (args.Length > 0 && args[0] == "pilot")
{
    Wingfire.Tools.AllocProbe.PilotShare.Run(args.Length > 1 ? int.Parse(args[1]) : 180, args.Length > 2 ? int.Parse(args[2]) : 1);
    return 0;
}
if (args.Length > 0 && args[0] == "long")
{
    Wingfire.Tools.AllocProbe.LongFrames.Run(args.Length > 1 ? int.Parse(args[1]) : 3600, args.Length > 2 ? int.Parse(args[2]) : 1, args.Length > 3 ? double.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 2.0);
    return 0;
}
if (args.Length > 0 && args[0] == "save")
{
    Wingfire.Tools.AllocProbe.SaveCost.Run(args.Length > 1 ? args[1] : System.IO.Path.Combine(System.IO.Path.GetTempPath(), "allocprobe-save-" + Environment.ProcessId));
    return 0;
}
string sceneName = args.Length > 0 ? args[0] : "Hangar";
int seconds = args.Length > 1 ? int.Parse(args[1]) : 600;
int seed = args.Length > 2 ? int.Parse(args[2]) : 1;

ContentPreload.All();
var scenes = GameScenes.Create();
int start = -1;
for (int i = 0; i < scenes.Count; i++) if (scenes[i].Name == sceneName) start = i;
if (start < 0) { Console.Error.WriteLine("unknown scene " + sceneName); return 2; }
WarmUp.Run(scenes, start);

string profile = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "allocprobe-" + Environment.ProcessId);
var input = new ScriptedInput();
using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Seed = seed, Input = input, ProfileFolder = profile });
int loads = 0;
runtime.SceneLoaded += _ => loads++;
runtime.LoadSceneNow(0);
if (start > 0) { runtime.StartPending(); runtime.LoadSceneNow(start); }
AutoPilot.Attach(runtime, input, seed);

if (args.Length > 3 && args[3] == "copy")
{
    for (int i = 0; i < 120; i++) runtime.Step(HeadlessRunner.FrameTime);
    Wingfire.Tools.AllocProbe.CopyCost.Run(runtime);
    return 0;
}
if (args.Length > 3 && args[3] == "load")
{
    for (int i = 0; i < 120; i++) runtime.Step(HeadlessRunner.FrameTime);
    Wingfire.Tools.AllocProbe.LoadCost.Run(runtime, start);
    return 0;
}
int frames = seconds * 60;

var perFrame = new long[frames];
var kind = new string[frames];
var ms = new double[frames];
var made = new string[frames];
var known = new HashSet<GameObject>(runtime.Objects);
long total0 = GC.GetTotalAllocatedBytes(true);
for (int f = 0; f < frames && !runtime.QuitRequested; f++)
{
    int loadsBefore = loads, objectsBefore = runtime.ObjectCount, flushesBefore = runtime.Settings.FlushCount;
    long before = GC.GetAllocatedBytesForCurrentThread();
    long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
    runtime.Step(HeadlessRunner.FrameTime);
    ms[f] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    perFrame[f] = GC.GetAllocatedBytesForCurrentThread() - before;
    if (loads == loadsBefore && runtime.ObjectCount != objectsBefore)
    {
        var fresh = runtime.Objects.Where(o => !known.Contains(o) && (o.Transform.Parent is null || known.Contains(o.Transform.Parent.GameObject))).Select(o => o.Name).Distinct().OrderBy(n => n);
        made[f] = string.Join("+", fresh.Take(4));
    }
    known.Clear();
    known.UnionWith(runtime.Objects);
    kind[f] = loads != loadsBefore ? "scene load" : runtime.Settings.FlushCount != flushesBefore ? "save" : runtime.ObjectCount > objectsBefore ? "objects made" : "other";
}
long totalAll = GC.GetTotalAllocatedBytes(true) - total0;
int settle = 60;
long sum = 0;
for (int f = settle; f < frames; f++) sum += perFrame[f];
Console.WriteLine($"{sceneName} seed {seed}, {frames} frames: game thread {sum / (double)(frames - settle):F1} B/frame after the first second; all threads {totalAll} B over the run");
foreach (var g in Enumerable.Range(settle, frames - settle).Where(f => perFrame[f] > 0).GroupBy(f => kind[f]))
{
    Console.WriteLine($"  {g.Key,-13} {g.Count(),6} frames {g.Sum(f => perFrame[f]),10} B");
    foreach (var sizes in g.GroupBy(f => perFrame[f]).OrderByDescending(s => s.Key * s.Count()).Take(8))
        Console.WriteLine($"      {sizes.Key,8} B x {sizes.Count(),5} (first at frame {sizes.First()})");
}
Console.WriteLine("objects made, by what was made:");
foreach (var g in Enumerable.Range(settle, frames - settle).Where(f => made[f] is not null && perFrame[f] > 0).GroupBy(f => made[f]).OrderByDescending(g => g.Sum(f => perFrame[f])).Take(15))
    Console.WriteLine($"  {g.Sum(f => perFrame[f]),9} B in {g.Count(),5} frames: {g.Key}");
Console.WriteLine("slowest frames:");
foreach (int f in Enumerable.Range(0, frames).OrderByDescending(f => ms[f]).Take(12))
    Console.WriteLine($"  frame {f,6}: {ms[f],7:F3} ms, {kind[f]}, {perFrame[f]} B");
runtime.Shutdown();
try { System.IO.Directory.Delete(profile, true); } catch (System.IO.IOException) { }
return 0;
