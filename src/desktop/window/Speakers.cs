using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Plays overlapping clips. The device is opened for a clip and closed again once nothing has sounded for a while, as
/// an open device keeps a thread of the sound system waking many times a second; without a device the game is silent.
/// </summary>
public sealed unsafe class Speakers(AssetFolder assets, ILog log) : IAudio, IDisposable
{
    const int MaxVoices = 16;

    /// <summary>How long the device stays open after the last clip has played, as clips of a game come in runs.</summary>
    const double LingerSeconds = 3;

    sealed record Clip(SDL_AudioSpec Format, byte[] Samples)
    {
        // The low byte of a sample format is its bits.
        public double BytesPerSecond { get; } = Format.freq * Format.channels * (((int)Format.format & 0xFF) / 8.0);
    }

    /// <summary>A stream bound to the device, and the bytes a second of the clip that it last played.</summary>
    sealed record Voice(nint Stream)
    {
        public double BytesPerSecond { get; set; } = 1;

        public double SecondsLeft => SDL_GetAudioStreamQueued((SDL_AudioStream*)Stream) / BytesPerSecond;
    }

    readonly Dictionary<string, Clip?> clips = [];
    readonly List<string> queued = [];
    readonly List<Voice> voices = [];

    /// <summary>The open device; 0 when none could be opened, which is not tried again; null while closed.</summary>
    SDL_AudioDeviceID? device;
    bool isStarted;
    double soundsUntil;

    /// <summary>
    /// The last closing, which runs beside the frames: the sound system plays out what it holds before its thread ends,
    /// and a frame that waited for that came 50–70 ms late. The next opening waits for it.
    /// </summary>
    Task? closing;

    // The same clip twice in one frame would only be twice as loud.
    public void Play(string path)
    {
        if (!queued.Contains(path))
            queued.Add(path);
    }

    /// <summary>Starts this frame's clips. It follows the frame's picture, which so never waits for the device to open.</summary>
    public void StartQueued()
    {
        if (queued.Count > 0 && (device ??= Open()) is not 0 and var output)
        {
            foreach (var path in queued)
                Start(path, output);
        }
        queued.Clear();
    }

    /// <summary>Seconds until the device may be closed; infinite while it is closed.</summary>
    public double SecondsToQuiet(double now)
    {
        if (device is null or 0)
            return double.PositiveInfinity;
        foreach (var voice in voices)
        {
            if (voice.SecondsLeft is > 0 and var left)
                soundsUntil = Math.Max(soundsUntil, now + left);
        }
        return Math.Max(0, soundsUntil + LingerSeconds - now);
    }

    /// <summary>Closes the device once every clip has played and it has stood silent a while; the next clip opens it.</summary>
    public void CloseWhenQuiet(double now)
    {
        if (SecondsToQuiet(now) > 0 || device is null or 0)
            return;
        CloseBesideTheFrames(device.Value);
        device = null;
    }

    // Apart from the check above, which runs at every frame, so that only a closing makes what the closing takes along.
    void CloseBesideTheFrames(SDL_AudioDeviceID output)
    {
        nint[] streams = [.. voices.Select(voice => voice.Stream)];
        voices.Clear();
        closing = Task.Run(() => Close(streams, output));
    }

    public void Dispose()
    {
        closing?.Wait();
        Close([.. voices.Select(voice => voice.Stream)], device ?? 0);
        voices.Clear();
    }

    static void Close(nint[] streams, SDL_AudioDeviceID output)
    {
        foreach (var stream in streams)
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        if (output != 0)
            SDL_CloseAudioDevice(output);
    }

    SDL_AudioDeviceID Open()
    {
        closing?.Wait();
        closing = null;
        if (!isStarted)
            QuietenAlsa();
        isStarted = true;
        var opened = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        if (opened == 0)
            log.Write(LogLevel.Debug, $"Playing without sound: {SDL_GetError()}");
        return opened;
    }

    // Without a sound card the system's sound library would print its whole search to standard error; the log's line is enough.
    static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
        }
    }

    [UnmanagedCallersOnly]
    static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    void Start(string path, SDL_AudioDeviceID output)
    {
        if (!clips.TryGetValue(path, out var clip))
            clips[path] = clip = Load(path);
        var voice = FreeVoice(output);
        if (clip is null || voice is null)
            return;
        var format = clip.Format;
        var stream = (SDL_AudioStream*)voice.Stream;
        voice.BytesPerSecond = clip.BytesPerSecond;
        SDL_SetAudioStreamFormat(stream, &format, null);
        fixed (byte* samples = clip.Samples)
            SDL_PutAudioStreamData(stream, (nint)samples, clip.Samples.Length);
        SDL_FlushAudioStream(stream);
    }

    Voice? FreeVoice(SDL_AudioDeviceID output)
    {
        foreach (var voice in voices)
        {
            if (SDL_GetAudioStreamAvailable((SDL_AudioStream*)voice.Stream) == 0)
                return voice;
        }
        var added = voices.Count < MaxVoices ? SDL_CreateAudioStream(null, null) : null;
        if (added is null)
            return null;
        SDL_BindAudioStream(output, added);
        Voice fresh = new((nint)added);
        voices.Add(fresh);
        return fresh;
    }

    Clip? Load(string path)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint length;
        if (assets.LocateClip(path) is not { } file || !SDL_LoadWAV(file, &format, &samples, &length))
        {
            log.Write(LogLevel.Warn, $"Could not load the sound {path}.");
            return null;
        }
        Clip clip = new(format, new ReadOnlySpan<byte>(samples, (int)length).ToArray());
        SDL_free(samples);
        return clip;
    }
}
