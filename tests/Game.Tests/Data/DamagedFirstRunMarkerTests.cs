/*
 * Starts the game on a profile file with four good entries and an unusable "Default" marker, then
 * checks the stored values, the log line and the file. The order of the set-up counts: the file is
 * written before Prefs opens it, and the scenes are registered before one is loaded. Prefs is
 * shared static state, so the finally block has to put it back in memory for the tests that
 * follow.
 */
using FrontlineStrike.Content;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Data;

/// <summary>A profile whose first-run marker cannot be read, started through the real start-up scene.</summary>
public class DamagedFirstRunMarkerTests
{
    /// <summary>
    /// Has no comma at the end, so each case adds its own. These are the four entries the log line
    /// must name as kept.
    /// </summary>
    private const string Salvaged = "\"coin\":{\"int\":4321},\"playerName\":{\"string\":\"Ann\"},\"playerLevel\":{\"int\":7},\"totalKills\":{\"int\":90}";

    [Theory]
    [InlineData("{\"format\":1,\"values\":{" + Salvaged + ",\"Default\":{\"int\":\"yes\"}}}")] // a damaged entry
    [InlineData("{\"format\":1,\"values\":{" + Salvaged + ",\"Default\":{\"in")]             // cut off inside it
    [InlineData("{\"format\":1,\"values\":{" + Salvaged + ",\"Default\":1.5}}")]              // the wrong kind: no damage to log
    [InlineData("{\"format\":1,\"values\":{" + Salvaged + ",\"Default\":{\"string\":\"1\"}}}")]
    public void WhatWasSalvagedIsKeptAndTheLogSaysWhatWasReset(string profile)
    {
        using var host = new HeadlessHost();
        var dir = Directory.CreateTempSubdirectory("fs-marker-");
        try
        {
            var path = Path.Combine(dir.FullName, ProfileLocation.FileName);
            File.WriteAllText(path, profile);
            // Capturing starts before the profile is opened, so messages from both the opening and
            // the start-up scene are caught.
            using var log = Log.Capture();
            Prefs.Open(new JsonFileStorage(path));
            ContentScenes.RegisterAll();
            host.Load(SceneNames.Startup);
            host.Frames(2);

            Assert.Equal(4321, GC.GetGameIntegerGameValue(GC.gameGoldKey));
            Assert.Equal("Ann", UserStats.Name);
            Assert.Equal(7, GC.GetGameIntegerGameValue(GC.gamePlayerLevel));
            Assert.Equal(90, GC.GetGameIntegerGameValue(GC.gameKillsKey));
            // Missing new-profile entries come back, and the marker is whole again.
            Assert.Equal(5, GC.GetGameIntegerGameValue(GC.gameGrenade));
            Assert.Equal(1, GC.GetGameIntegerGameValue(GC.gameStarterPistolKey));
            Assert.Equal(1, GC.GetGameIntegerGameValue(GC.gameDefaultKey));

            var line = Assert.Single(log.Entries, e => e.Message.Contains("first-run marker")).Message;
            Assert.Contains("kept 4 entries (coin, playerLevel, playerName, totalKills)", line);
            // Ten is what remains of the 14 new-profile entries without coin, playerName and
            // playerLevel, which were salvaged, and without the marker itself. The salvaged
            // totalKills is not one of the 14.
            Assert.Contains("reset 10 missing new-profile entries (grenadeCount, medicalKit, selectedLevel,", line);
            // Searches only from "reset" onwards, since coin rightly appears in the kept part of
            // the same line.
            Assert.DoesNotContain("coin", line[line.IndexOf("reset", StringComparison.Ordinal)..]);

            // It is on disk: the next start keeps the balance without another repair.
            Prefs.Save();
            // A new storage object reads the file itself, so this does not merely see the values
            // Prefs holds in memory.
            Assert.Equal(4321, new JsonFileStorage(path).Load()["coin"].IntValue);
        }
        finally
        {
            Prefs.UseInMemory();
            dir.Delete(recursive: true);
        }
    }
}
