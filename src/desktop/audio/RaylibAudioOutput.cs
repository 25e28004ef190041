using Lifeline.Platform.Audio;
using Lifeline.Platform.Logging;
using Raylib_cs;

namespace Lifeline.Desktop.Audio;

/// <summary>
/// Streams the game's mixer to the sound device. Without a device the game runs silent and says so once.
/// The stream is refilled from the main loop whenever raylib has played a buffer.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    private const int BufferFrames = 1024;
    private readonly AudioMixer _mixer;
    private readonly short[] _buffer = new short[BufferFrames];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(AudioMixer mixer) => _mixer = mixer;

    /// <summary>Opens the device; null (after one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(AudioMixer mixer)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: the game runs silent.");
            return null;
        }
        var output = new RaylibAudioOutput(mixer);
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        output._stream = Raylib.LoadAudioStream((uint)mixer.SampleRateHz, 16, 1);
        Raylib.PlayAudioStream(output._stream);
        output._open = true;
        return output;
    }

    /// <summary>Tops up the device's buffers; called once per frame.</summary>
    public void Pump()
    {
        if (!_open) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Render(_buffer);
            fixed (short* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
