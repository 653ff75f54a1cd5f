using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.Data;

/// <summary>A stored on/off option: 1 on, 0 off; anything else (missing, 2, text) reads as the default.</summary>
public sealed record SwitchOption(string Key, bool Default)
{
    public bool Value => Read(Prefs.KindOf(Key), Prefs.GetInt(Key));

    public void Set(bool on) => Prefs.SetInt(Key, on ? 1 : 0);

    public bool Read(PrefKind? kind, int stored) => kind == PrefKind.Int && stored is 0 or 1 ? stored == 1 : Default;
}
