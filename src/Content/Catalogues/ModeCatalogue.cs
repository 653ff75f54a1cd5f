using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>The six mode records of a gameplay scene, in stored-index order.</summary>
public static class ModeCatalogue
{
    /// <summary>The HUD groups each mode switches.</summary>
    public sealed class HudGroups
    {
        public SceneObject? campaign, team, teams, movePad, zoom;
    }

    /// <summary>The modes of a scene on <paramref name="map"/>; sniper levels with runners switch <paramref name="exits"/> on.</summary>
    public static Mode[] Create(HudGroups hud, MapPoints map, SceneObject? exits = null)
    {
        SceneObject[] Of(params SceneObject?[] objects) => objects.Where(o => o != null).Select(o => o!).ToArray();
        return
        [
            // The move pad comes first in the sniper off-list: late and reward levels give it back.
            new Mode { name = ModeNames.Sniper, mode = GameModes.Sniper, levels = CampaignLevels.Sniper(map.sniperNests, map.Episode, exits),
                objectsToActive = Of(hud.campaign, hud.zoom), objectsToUnactive = Of(hud.movePad, hud.team, hud.teams) },
            new Mode { name = ModeNames.Assault, mode = GameModes.Assault, levels = CampaignLevels.Waves(ModeNames.Assault, 0, map.Episode),
                objectsToActive = Of(hud.campaign, hud.movePad), objectsToUnactive = Of(hud.zoom, hud.team, hud.teams) },
            new Mode { name = ModeNames.TeamDeathmatch, mode = GameModes.TDM,
                objectsToActive = Of(hud.team, hud.movePad), objectsToUnactive = Of(hud.campaign, hud.zoom, hud.teams) },
            new Mode { name = ModeNames.Gatling, mode = GameModes.Galting, levels = CampaignLevels.Waves(ModeNames.Gatling, 3, map.Episode),
                objectsToActive = Of(hud.campaign, hud.movePad), objectsToUnactive = Of(hud.zoom, hud.team, hud.teams) },
            new Mode { name = ModeNames.Companion, mode = GameModes.Companion, levels = CampaignLevels.Waves(ModeNames.Companion, 1, map.Episode),
                objectsToActive = Of(hud.campaign, hud.movePad), objectsToUnactive = Of(hud.zoom, hud.team, hud.teams) },
            // The move pad comes first: the round start switches it back on.
            new Mode { name = ModeNames.TeamsUp, mode = GameModes.TeamsUp,
                objectsToActive = Of(hud.teams), objectsToUnactive = Of(hud.movePad, hud.campaign, hud.zoom, hud.team) },
        ];
    }
}
