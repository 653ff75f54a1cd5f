namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// The headless device: makes no sound and logs nothing, but keeps every voice's mix and
/// play position so tests can assert what plays. Voices end after their clip's length
/// (scaled by pitch) of real time, unless they loop.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private const int HistorySize = 256;

    private readonly List<NullVoice> voices = new();
    private readonly Stack<NullVoice> pool = new();
    private readonly AudioClip?[] history = new AudioClip?[HistorySize];
    private int nextId = 1;

    public bool IsOpen { get; private set; }

    /// <summary>Voices playing or paused now, oldest first.</summary>
    public IReadOnlyList<NullVoice> Voices => voices;

    /// <summary>How many voices have been started since the device was made.</summary>
    public int StartCount { get; private set; }

    /// <summary>The clips started most recently, oldest first (at most the last 256).</summary>
    public List<AudioClip> RecentStarts()
    {
        var list = new List<AudioClip>();
        int count = Math.Min(StartCount, HistorySize);
        for (int i = StartCount - count; i < StartCount; i++) list.Add(history[i % HistorySize]!);
        return list;
    }

    /// <summary>The voice with this id, or null once it has ended.</summary>
    public NullVoice? Find(int voice)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == voice) return voices[i];
        return null;
    }

    /// <summary>Number of live voices playing <paramref name="clip"/>.</summary>
    public int CountPlaying(AudioClip clip)
    {
        int n = 0;
        for (int i = 0; i < voices.Count; i++) if (voices[i].Clip == clip) n++;
        return n;
    }

    public bool Open() { IsOpen = true; return true; }

    public int Start(AudioClip clip, bool loop, float gain, float pan, float pitch)
    {
        var v = pool.Count > 0 ? pool.Pop() : new NullVoice();
        v.Id = nextId++;
        if (nextId == int.MaxValue) nextId = 1;
        v.Clip = clip; v.Loop = loop; v.Gain = gain; v.Pan = pan; v.Pitch = pitch;
        v.Paused = false; v.Position = 0f;
        voices.Add(v);
        history[StartCount % HistorySize] = clip;
        StartCount++;
        return v.Id;
    }

    public void Set(int voice, float gain, float pan, float pitch)
    {
        var v = Find(voice);
        if (v is null) return;
        v.Gain = gain; v.Pan = pan; v.Pitch = pitch;
    }

    public void SetPaused(int voice, bool paused)
    {
        var v = Find(voice);
        if (v is not null) v.Paused = paused;
    }

    public void Stop(int voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id != voice) continue;
            Retire(i);
            return;
        }
    }

    public bool IsPlaying(int voice) => Find(voice) is not null;

    public void Update(float realDelta)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused) continue;
            float length = v.Clip.Length;
            v.Position += realDelta * MathF.Max(0f, v.Pitch);
            if (v.Position < length) continue;
            if (v.Loop && length > 0f) v.Position %= length;
            else Retire(i);
        }
    }

    public void StopAll()
    {
        for (int i = voices.Count - 1; i >= 0; i--) Retire(i);
    }

    public void Close()
    {
        StopAll();
        IsOpen = false;
    }

    private void Retire(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        v.Clip = null!;
        pool.Push(v);
    }
}
