using System.Text.Json;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;

namespace Wellbound.Tests.Level;

/// <summary>
/// A level started on its own, as <c>--scene</c> does, with a seed, stored lives and a replay, played until
/// the first life is lost or until the level hands over to another scene, or the frames run out; then the dump.
/// </summary>
internal static class LevelPlay
{
    public static JsonElement UntilFirstLostLife(string level, string replay, int seed, float lives, int maxFrames) =>
        Play(level, replay, seed, lives, maxFrames, host => ClassWideFlags.Of(host.World).IsPlayerDead || host.World.Prefs.GetFloat(PrefKeys.PlayerCount) < lives);

    public static JsonElement ToTheEnd(string level, string replay, int seed, float lives, int maxFrames) =>
        Play(level, replay, seed, lives, maxFrames, _ => false);

    private static JsonElement Play(string level, string replay, int seed, float lives, int maxFrames, Func<GameHost, bool> stop)
    {
        var host = new GameHost(new WorldOptions { Seed = seed }, WellboundGame.RegisterScenes);
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, lives);
        host.Load(level);
        ReplayPlayer.Attach(host, ReplayScript.Parse(replay));
        host.StepUntil(() => host.World.Scenes.Current != level || stop(host), maxFrames);
        using var dump = JsonDocument.Parse(DumpWriter.Write(host.World));
        return dump.RootElement.Clone();
    }

    public static float Lives(JsonElement dump) =>
        dump.GetProperty("prefs").GetProperty(PrefKeys.PlayerCount).GetProperty("float").GetSingle();

    public static JsonElement Player(JsonElement dump)
    {
        foreach (var o in dump.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("tag").GetString() == "Player") return o;
        throw new InvalidOperationException("the dump holds no player");
    }
}
