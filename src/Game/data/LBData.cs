/*
 * Holds one player's standing as plain fields; rank is stored, not computed from score, and avatar
 * may be null.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Data;

/// <summary>One leaderboard row.</summary>
public class LBData : IConfigRecord
{
    public string name = "";
    public int level;
    public int rank;
    public int kills;
    public int deaths;
    public int score;
    public Sprite? avatar;
}
