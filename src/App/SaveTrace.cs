using System.Globalization;
using System.Security.Cryptography;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.App;

/// <summary>
/// With <c>FRONTLINE_LOG_SAVES=1</c>, one log line for every profile write that has reached its
/// place, naming a digest of what was written: a watcher (the crash tests) can tell which write
/// the file on disk is after the program was killed. Off by default, since a dragged slider
/// saves every frame.
/// </summary>
public static class SaveTrace
{
    public const string Variable = "FRONTLINE_LOG_SAVES";
    public const string LinePrefix = "Profile written: ";

    public static void AttachIfAsked(IPreferenceStorage profile)
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1" || profile is not JsonFileStorage file) return;
        int count = 0;
        file.Saved += bytes =>
        {
            count++;
            Log.Info($"{LinePrefix}{Digest(bytes)} (write {count.ToString(CultureInfo.InvariantCulture)}, {bytes.Length.ToString(CultureInfo.InvariantCulture)} bytes)");
        };
    }

    /// <summary>The digest the log line names for <paramref name="bytes"/>.</summary>
    public static string Digest(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];
}
