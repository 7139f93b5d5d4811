using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Plays overlapping clips. The device is opened for the first of them; without one the game is silent.</summary>
sealed unsafe class Speakers(AssetFolder assets, ILog log) : IAudio, IDisposable
{
    const int MaxVoices = 16;

    sealed record Clip(SDL_AudioSpec Format, byte[] Samples);

    readonly Dictionary<string, Clip?> clips = [];
    readonly List<string> queued = [];
    readonly List<nint> voices = [];
    SDL_AudioDeviceID? device;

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

    public void Dispose()
    {
        foreach (var voice in voices)
            SDL_DestroyAudioStream((SDL_AudioStream*)voice);
        if (device is { } output and not 0)
            SDL_CloseAudioDevice(output);
    }

    SDL_AudioDeviceID Open()
    {
        QuietenAlsa();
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
        SDL_SetAudioStreamFormat(voice, &format, null);
        fixed (byte* samples = clip.Samples)
            SDL_PutAudioStreamData(voice, (nint)samples, clip.Samples.Length);
        SDL_FlushAudioStream(voice);
    }

    SDL_AudioStream* FreeVoice(SDL_AudioDeviceID output)
    {
        foreach (var voice in voices)
        {
            if (SDL_GetAudioStreamAvailable((SDL_AudioStream*)voice) == 0)
                return (SDL_AudioStream*)voice;
        }
        var added = voices.Count < MaxVoices ? SDL_CreateAudioStream(null, null) : null;
        if (added is null)
            return null;
        SDL_BindAudioStream(output, added);
        voices.Add((nint)added);
        return added;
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
