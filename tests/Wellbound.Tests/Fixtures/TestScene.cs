using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;

namespace Wellbound.Tests.Fixtures;

/// <summary>Builds a host whose only scenes are the given fixtures, with the first one loaded and the game's
/// font, buttons, actions and options given, as at the start of a game.</summary>
public static class TestScene
{
    public static GameHost Host(Action<GameWorld> build, WorldOptions? options = null)
    {
        var host = new GameHost(options ?? new WorldOptions { Seed = 1, Font = GameContent.Font }, s =>
        {
            GameControls.Give(s.World);
            s.Register("T", build);
        });
        host.Load("T");
        return host;
    }

    public static GameHost Host(params (string Name, Action<GameWorld> Build)[] scenes)
    {
        var host = new GameHost(new WorldOptions { Seed = 1, Font = GameContent.Font }, s =>
        {
            GameControls.Give(s.World);
            foreach (var (name, build) in scenes) s.Register(name, build);
        });
        host.Load(scenes[0].Name);
        return host;
    }
}
