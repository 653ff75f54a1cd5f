using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Content.Options;
using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The gameplay player: the kit's rig with its camera in the map's atmosphere, the kit's
/// weapons, the soldier seen in third person, and the link the controller drives it through.
/// </summary>
public static class GameplayPlayer
{
    public static PlayerRig Build(MapPoints map, Transform start)
    {
        var rig = PlayerRig.Build(start.Position, start.Rotation.ToEuler().Y);
        rig.Root.AddComponent<FpsPlayerLink>();
        rig.Player.voice = rig.Root.AddComponent<AudioSource>();
        rig.Player.painSnds = SoundBank.Shared.PainCries;

        map.Atmosphere.ApplyTo(rig.View);
        // The game hands weapons out by mode and ownership, so none is carried from the start.
        var weapons = PlayerWeaponsBuilder.Build(rig.Weapons, rig.Camera.Transform, carryAll: false);
        PlayerSoldier.Build(rig, weapons);
        PlayerOptions.Apply(rig);
        return rig;
    }
}
