using Sound = Raylib_cs.Sound;
using Music = Raylib_cs.Music;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>A playing sound on the raylib device: an alias of its clip, or a stream when it loops.</summary>
internal sealed class RaylibVoice
{
    public int Id;
    public ClipUpload Upload = null!;
    public bool Loop;
    public bool Paused;
    public bool IsStream;
    public Sound Sound;
    public Music Music;
}
