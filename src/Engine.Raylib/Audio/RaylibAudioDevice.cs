using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using Rl = Raylib_cs.Raylib;
using Sound = Raylib_cs.Sound;
using Music = Raylib_cs.Music;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>
/// Plays through raylib's audio output. Each clip is uploaded once; one-shots play on sound
/// aliases of that upload so they overlap (up to <see cref="MaxVoicesPerClip"/> per clip, then
/// the oldest of that clip is cut); looping voices stream, so their loop point is seamless.
/// When the machine has no audio output it logs that once and runs as the silent device.
/// Voices play with the <see cref="MasterBus"/>'s headroom and the finished mix passes its limiter.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Overlapping voices of one clip before the oldest is reused (rapid fire).</summary>
    public const int MaxVoicesPerClip = 12;

    private readonly List<ClipUpload> uploads = new();
    private readonly List<RaylibVoice> voices = new();
    private readonly Stack<RaylibVoice> pool = new();
    /// <summary>raylib mixes in 32-bit float stereo.</summary>
    private const int OutputChannels = 2;
    // Only a guess at the output's rate; it sets no more than how fast the limiter lets go.
    private const int OutputRate = 48000;

    // Read on the audio thread by the mix callback; only that thread runs the limiter.
    private static PeakLimiter? outputLimiter;
    private bool limiting;

    private NullAudioDevice? silent;
    private int nextId = 1;
    private bool ownsOutput;

    public bool IsOpen { get; private set; }

    /// <summary>True when sound really comes out (false after a failed open: the silent path).</summary>
    public bool HasOutput => IsOpen && silent is null;

    public bool Open()
    {
        if (IsOpen) return HasOutput;
        IsOpen = true;
        try
        {
            Rl.InitAudioDevice();
            ownsOutput = Rl.IsAudioDeviceReady();
            if (ownsOutput)
            {
                outputLimiter ??= MasterBus.CreateLimiter(OutputRate);
                Rl.AttachAudioMixedProcessor(&LimitMix);
                limiting = true;
                return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Audio: raylib could not be loaded ({e.Message})");
        }
        Log.Warning("Audio: no audio device could be opened; the game runs without sound");
        silent = new NullAudioDevice();
        silent.Open();
        return false;
    }

    public int Start(AudioClip clip, bool loop, float gain, float pan, float pitch)
    {
        if (!IsOpen) Open();
        if (silent is not null) return silent.Start(clip, loop, gain, pan, pitch);
        var upload = Upload(clip);
        if (upload is null) return 0;
        var v = pool.Count > 0 ? pool.Pop() : new RaylibVoice();
        v.Id = nextId++;
        if (nextId == int.MaxValue) nextId = 1;
        v.Upload = upload;
        v.Loop = loop;
        v.Paused = false;
        if (loop)
        {
            v.Music = Rl.LoadMusicStreamFromMemory((sbyte*)WavType, upload.Wav, upload.WavLength);
            if (!Rl.IsMusicValid(v.Music)) { pool.Push(v); return 0; }
            v.Music.Looping = true;
            v.IsStream = true;
        }
        else
        {
            v.Sound = TakeAlias(upload);
            v.IsStream = false;
        }
        voices.Add(v);
        Apply(v, gain, pan, pitch);
        if (v.IsStream) Rl.PlayMusicStream(v.Music); else Rl.PlaySound(v.Sound);
        return v.Id;
    }

    public void Set(int voice, float gain, float pan, float pitch)
    {
        if (silent is not null) { silent.Set(voice, gain, pan, pitch); return; }
        int i = IndexOf(voice);
        if (i >= 0) Apply(voices[i], gain, pan, pitch);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (silent is not null) { silent.SetPaused(voice, paused); return; }
        int i = IndexOf(voice);
        if (i < 0 || voices[i].Paused == paused) return;
        var v = voices[i];
        v.Paused = paused;
        if (v.IsStream) { if (paused) Rl.PauseMusicStream(v.Music); else Rl.ResumeMusicStream(v.Music); }
        else if (paused) Rl.PauseSound(v.Sound);
        else Rl.ResumeSound(v.Sound);
    }

    public void Stop(int voice)
    {
        if (silent is not null) { silent.Stop(voice); return; }
        int i = IndexOf(voice);
        if (i >= 0) Retire(i);
    }

    public bool IsPlaying(int voice) => silent is not null ? silent.IsPlaying(voice) : IndexOf(voice) >= 0;

    public void Update(float realDelta)
    {
        if (silent is not null) { silent.Update(realDelta); return; }
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.IsStream) { Rl.UpdateMusicStream(v.Music); continue; }
            if (!v.Paused && !Rl.IsSoundPlaying(v.Sound)) Retire(i);
        }
    }

    public void StopAll()
    {
        if (silent is not null) { silent.StopAll(); return; }
        for (int i = voices.Count - 1; i >= 0; i--) Retire(i);
    }

    public void Close()
    {
        if (!IsOpen) return;
        StopAll();
        foreach (var u in uploads)
        {
            foreach (var alias in u.FreeAliases) Rl.UnloadSoundAlias(alias);
            Rl.UnloadSound(u.Sound);
            NativeMemory.Free(u.Wav);
            if (ReferenceEquals(u.Clip.BackendHandle, u)) u.Clip.BackendHandle = null;
        }
        uploads.Clear();
        if (limiting) Rl.DetachAudioMixedProcessor(&LimitMix);
        limiting = false;
        if (ownsOutput) Rl.CloseAudioDevice();
        ownsOutput = false;
        silent = null;
        IsOpen = false;
    }

    private static readonly nint WavType = Marshal.StringToHGlobalAnsi(".wav");

    private ClipUpload? Upload(AudioClip clip)
    {
        if (clip.BackendHandle is ClipUpload existing && existing.Owner == this) return existing;
        if (clip.Samples.Length == 0) return null;
        var bytes = WavFile.Encode(clip);
        // The stream decoder reads this memory for as long as a looping voice plays it.
        var wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wav, bytes.Length));
        var wave = Rl.LoadWaveFromMemory((sbyte*)WavType, wav, bytes.Length);
        var sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        if (!Rl.IsSoundValid(sound))
        {
            NativeMemory.Free(wav);
            Log.Warning($"Audio: could not upload clip {clip.Name}");
            return null;
        }
        var upload = new ClipUpload(this, clip, sound, wav, bytes.Length);
        uploads.Add(upload);
        clip.BackendHandle = upload;
        return upload;
    }

    private Sound TakeAlias(ClipUpload upload)
    {
        if (upload.FreeAliases.Count > 0) return upload.FreeAliases.Pop();
        if (upload.Live < MaxVoicesPerClip)
        {
            upload.Live++;
            return Rl.LoadSoundAlias(upload.Sound);
        }
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Upload != upload || voices[i].IsStream) continue;
            Retire(i); // oldest first: voices are kept in start order
            break;
        }
        return upload.FreeAliases.Count > 0 ? upload.FreeAliases.Pop() : Rl.LoadSoundAlias(upload.Sound);
    }

    /// <summary>The last step before the speakers: the finished mix, limited in place.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames)
    {
        var limiter = outputLimiter;
        if (limiter is null || buffer == null) return;
        limiter.Process(new Span<float>(buffer, (int)Math.Min(frames, int.MaxValue / OutputChannels) * OutputChannels), OutputChannels);
    }

    private static void Apply(RaylibVoice v, float gain, float pan, float pitch)
    {
        gain = MasterBus.VoiceGain(gain);
        // raylib puts 1.0 fully on the left channel and 0.0 on the right.
        float rlPan = 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
        pitch = Math.Clamp(pitch, 0.05f, 8f);
        if (v.IsStream)
        {
            Rl.SetMusicVolume(v.Music, gain);
            Rl.SetMusicPan(v.Music, rlPan);
            Rl.SetMusicPitch(v.Music, pitch);
        }
        else
        {
            Rl.SetSoundVolume(v.Sound, gain);
            Rl.SetSoundPan(v.Sound, rlPan);
            Rl.SetSoundPitch(v.Sound, pitch);
        }
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == voice) return i;
        return -1;
    }

    private void Retire(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        if (v.IsStream)
        {
            Rl.StopMusicStream(v.Music);
            Rl.UnloadMusicStream(v.Music);
        }
        else
        {
            Rl.StopSound(v.Sound);
            v.Upload.FreeAliases.Push(v.Sound);
        }
        v.Upload = null!;
        pool.Push(v);
    }
}
