using System;
using Raylib_cs;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// Plays the engine's audio sources through the sound device: one stereo stream of float samples
/// that the <see cref="AudioMixer"/> fills as the device drains it. With --mute, or with no sound
/// device, the game runs silently; the missing device is one warning.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    /// <summary>Frames per stream buffer (Raylib keeps two): about 46 ms each.</summary>
    public const int BufferFrames = 2048;

    private readonly Runtime _runtime;
    private readonly AudioMixer _mixer = new();
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _open;
    private bool _deviceOpen;

    public SoundOutput(Runtime runtime, bool mute)
    {
        _runtime = runtime;
        if (mute)
        {
            runtime.Log.Info("sound: muted (--mute)");
            return;
        }
        Raylib.InitAudioDevice();
        // What the sound system said while looking for a device comes before the game's verdict on it.
        LibraryLog.Drain(runtime.Log);
        if (!Raylib.IsAudioDeviceReady())
        {
            runtime.Log.Warning("sound: no sound device could be opened; the game runs silently");
            return;
        }
        _deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            runtime.Log.Warning("sound: the sound device refused an output stream; the game runs silently");
            return;
        }
        _open = true;
        Feed();
        Raylib.PlayAudioStream(_stream);
        runtime.Log.Info("sound: playing through the default output device");
    }

    /// <summary>The stream is open and being fed.</summary>
    public bool IsPlaying => _open;

    public AudioMixer Mixer => _mixer;

    /// <summary>Once a frame, after the engine's step: follow the sources and refill what the device has played.</summary>
    public void Update()
    {
        if (!_open) return;
        _mixer.Sync(_runtime.Audio.Sources, _runtime.Audio.MasterVolume);
        Feed();
    }

    private unsafe void Feed()
    {
        // At most the two buffers a frame: a device that drains without a clock (a null device)
        // must not keep the game loop mixing forever.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Mix(_buffer);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    /// <summary>Holds the sound still (a paused playback) or lets it go on.</summary>
    public void Hold(bool held)
    {
        if (!_open) return;
        if (held) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        if (_open)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _open = false;
        }
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
    }
}
