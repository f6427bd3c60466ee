/*
 * Checks VideoPlayer's frame counter against time stepped by the runtime. The runtime makes 60
 * steps a second and the videos run at 30 frames a second, so two steps move a video on by one
 * frame. Splash builds the player with made-up frames and collects the frame number at each
 * LoopPointReached; the tests then step, pause, stop or deactivate it and compare Frame.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Animation;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class VideoPlayerTests
{
    /// <summary>
    /// Returns a built scene with one player and a sprite sink on the same object. Loops gets the
    /// player's frame number at each end, and is attached only after Build.
    /// </summary>
    private static (Runtime Rt, VideoPlayer Video, List<int> Loops) Splash(int frames, bool loop, bool playOnAwake = true)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        VideoPlayer video = null!;
        var loops = new List<int>();
        rt.Build(() =>
        {
            var go = new GameObject("splash");
            go.AddComponent<SpriteSink>();
            // The settings go in through this callback so that PlayOnAwake and the frame source
            // are set as the player is made, not afterwards.
            video = go.AddComponent<VideoPlayer>(v =>
            {
                v.FrameCount = frames;
                v.FrameRate = 30f;
                v.IsLooping = loop;
                v.PlayOnAwake = playOnAwake;
                // The name carries the frame number, so the sprite in the sink tells which frame
                // is on display.
                v.FrameSource = n => new Sprite("frame" + n, 1, 1, new byte[4]);
            });
        });
        video.LoopPointReached += v => loops.Add(v.Frame);
        return (rt, video, loops);
    }

    [Fact]
    public void It_plays_by_itself_and_reports_its_frame_number_on_real_time()
    {
        (Runtime rt, VideoPlayer video, _) = Splash(600, false);
        Assert.True(video.IsPlaying);
        Assert.Equal(0, video.Frame);
        rt.Clock.TimeScale = 0f; // a video does not care about the game's time scale
        rt.StepFrames(1000); // 16.7 s: frame 500 of a 20 s video
        Assert.Equal(500, video.Frame);
        Assert.Equal("frame500", video.GameObject.GetComponent<SpriteSink>()!.Sprite!.Name);
    }

    [Fact]
    public void At_its_end_it_stops_on_the_last_frame_or_loops_and_says_so_each_time()
    {
        (Runtime once, VideoPlayer shortVideo, List<int> onceLoops) = Splash(30, false);
        // 200 steps are 3.3 s, well past the end of a 1 s video. Frames count from 0, so the last
        // of 30 is 29.
        once.StepFrames(200);
        Assert.False(shortVideo.IsPlaying);
        Assert.Equal(29, shortVideo.Frame);
        Assert.Equal([29], onceLoops);

        (Runtime looping, VideoPlayer loopVideo, List<int> loops) = Splash(30, true);
        looping.StepFrames(150); // 2.5 s of a 1 s loop
        Assert.True(loopVideo.IsPlaying);
        Assert.Equal(2, loops.Count);
        // 2.5 s at 30 frames a second is 75 frames: two full rounds of 30, then frame 15.
        Assert.Equal(15, loopVideo.Frame);
    }

    [Fact]
    public void Pause_holds_the_frame_and_stop_goes_back_to_no_frame()
    {
        (Runtime rt, VideoPlayer video, _) = Splash(100, false, playOnAwake: false);
        Assert.Equal(-1, video.Frame);
        video.Play();
        rt.StepFrames(20);
        video.Pause();
        rt.StepFrames(20);
        // The first 20 steps give frame 10, and the 20 paused ones add nothing.
        Assert.Equal(10, video.Frame);
        Assert.True(video.IsPaused);
        video.Play();
        rt.StepFrames(2);
        // Play after a pause goes on from frame 10, so two steps make it 11; a restart would show
        // 1.
        Assert.Equal(11, video.Frame);
        video.Stop();
        Assert.Equal(-1, video.Frame);
        Assert.Null(video.CurrentSprite);
    }

    [Fact]
    public void An_inactive_player_stands_still()
    {
        (Runtime rt, VideoPlayer video, _) = Splash(100, false);
        rt.StepFrames(10);
        video.GameObject.SetActive(false);
        rt.StepFrames(30);
        video.GameObject.SetActive(true);
        // Ten active steps make frame 5; the 30 steps while inactive are not caught up later.
        Assert.Equal(5, video.Frame);
    }
}
