using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Wingfire.Desktop;
using Wingfire.Tools.DrawBench;

// Our renderer against a bare Raylib-cs loop that draws the same textures at the same places,
// uncapped in a 540 x 960 window. Runs alternate between the two; the medians and their ratio go
// into docs/performance.md.
int runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
double seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3.0;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Wingfire draw bench");
Raylib.SetTargetFPS(0);
var runtime = BenchScene.Build();
var renderer = new GameRenderer(runtime);
ViewLayout layout = ViewLayout.For(540, 960);

// Our renderer once first: it uploads the sprites and lays the labels out, which the bare loop reuses.
for (int i = 0; i < 30; i++) Frame(() => renderer.Draw(layout));
var bare = BareFrame.Capture(runtime, renderer, layout);

var ours = new List<double>();
var baseline = new List<double>();
var oursMs = new List<double>();
var bareMs = new List<double>();
for (int r = 0; r < runs; r++)
{
    (double fps, double ms) = Measure(() => renderer.Draw(layout), seconds);
    ours.Add(fps);
    oursMs.Add(ms);
    (fps, ms) = Measure(bare.Draw, seconds);
    baseline.Add(fps);
    bareMs.Add(ms);
    Console.WriteLine(FormattableString.Invariant($"run {r + 1}: renderer {ours[^1]:0.0} fps ({oursMs[^1]:0.00} ms to submit), bare loop {baseline[^1]:0.0} fps ({bareMs[^1]:0.00} ms)"));
}
double mo = Median(ours), mb = Median(baseline);
Console.WriteLine(FormattableString.Invariant($"median: renderer {mo:0.0} fps, bare loop {mb:0.0} fps, ratio {mo / mb:0.00}; submitting a frame {Median(oursMs):0.00} ms against {Median(bareMs):0.00} ms"));
Console.WriteLine(FormattableString.Invariant($"sprites drawn {renderer.SpritesDrawn}, labels {BenchScene.Labels}, bare quads {bare.QuadCount}"));
renderer.Dispose();
bare.Dispose();
Raylib.CloseWindow();

static void Frame(Action draw)
{
    Raylib.BeginDrawing();
    draw();
    Raylib.EndDrawing();
}

// Frames per second, and the mean time spent issuing the frame's draw calls (before the swap,
// where the software rasteriser does the pixel work).
static (double Fps, double SubmitMs) Measure(Action draw, double seconds)
{
    for (int i = 0; i < 20; i++) Frame(draw);
    var sw = Stopwatch.StartNew();
    long submit = 0;
    int frames = 0;
    while (sw.Elapsed.TotalSeconds < seconds)
    {
        Raylib.BeginDrawing();
        long t0 = Stopwatch.GetTimestamp();
        draw();
        submit += Stopwatch.GetTimestamp() - t0;
        Raylib.EndDrawing();
        frames++;
    }
    return (frames / sw.Elapsed.TotalSeconds, submit * 1000.0 / Stopwatch.Frequency / frames);
}

static double Median(List<double> xs)
{
    var s = new List<double>(xs);
    s.Sort();
    return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
}
