using System.Security.Cryptography;
using Streetdash.Content;
using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>
/// What a run was played on: the build of the engine, the game's rules and its content, as one short text kept in
/// every run file. A replay on a build whose fingerprint differs may no longer end as recorded, and says so before
/// it runs. The builds are deterministic, so the same sources give the same fingerprint.
/// </summary>
public static class ContentFingerprint
{
    private static readonly Lazy<string> value = new(Compute);

    /// <summary>The fingerprint of this build, sixteen hex digits.</summary>
    public static string Value => value.Value;

    private static string Compute()
    {
        var ids = new[] { typeof(GameEngine), typeof(RunKeeper), typeof(GameContent) }
            .SelectMany(t => t.Assembly.ManifestModule.ModuleVersionId.ToByteArray()).ToArray();
        return Convert.ToHexStringLower(SHA256.HashData(ids).AsSpan(0, 8));
    }
}
