using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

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
            Record(ModeIndex.Sniper, levels: CampaignLevels.Sniper(map.sniperNests, map.Episode, exits),
                on: Of(hud.campaign, hud.zoom), off: Of(hud.movePad, hud.team, hud.teams)),
            Record(ModeIndex.Assault, levels: CampaignLevels.Waves(ModeNames.Assault, 0, map.Episode),
                on: Of(hud.campaign, hud.movePad), off: Of(hud.zoom, hud.team, hud.teams)),
            Record(ModeIndex.TeamDeathmatch,
                on: Of(hud.team, hud.movePad), off: Of(hud.campaign, hud.zoom, hud.teams)),
            Record(ModeIndex.Gatling, levels: CampaignLevels.Waves(ModeNames.Gatling, 3, map.Episode),
                on: Of(hud.campaign, hud.movePad), off: Of(hud.zoom, hud.team, hud.teams)),
            Record(ModeIndex.Companion, levels: CampaignLevels.Waves(ModeNames.Companion, 1, map.Episode),
                on: Of(hud.campaign, hud.movePad), off: Of(hud.zoom, hud.team, hud.teams)),
            // The move pad comes first: the round start switches it back on.
            Record(ModeIndex.TeamsUp,
                on: Of(hud.teams), off: Of(hud.movePad, hud.campaign, hud.zoom, hud.team)),
        ];
    }

    private static Mode Record(int index, SceneObject[] on, SceneObject[] off, Level[]? levels = null)
    {
        var row = ModeIndex.Rows[index];
        return new Mode { name = row.Name, mode = row.Mode, levels = levels ?? [], objectsToActive = on, objectsToUnactive = off };
    }
}
