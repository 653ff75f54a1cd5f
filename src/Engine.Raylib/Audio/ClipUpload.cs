using FrontlineStrike.Engine.Audio;
using Sound = Raylib_cs.Sound;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>One clip as raylib holds it: the sound, its idle aliases and the WAV bytes streams read.</summary>
internal sealed unsafe class ClipUpload(RaylibAudioDevice owner, AudioClip clip, Sound sound, byte* wav, int wavLength)
{
    public RaylibAudioDevice Owner { get; } = owner;
    public AudioClip Clip { get; } = clip;
    public Sound Sound { get; } = sound;
    public byte* Wav { get; } = wav;
    public int WavLength { get; } = wavLength;
    public Stack<Sound> FreeAliases { get; } = new();
    /// <summary>Aliases made so far (idle or playing).</summary>
    public int Live { get; set; }
}
