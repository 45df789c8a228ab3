using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>The spray thrown up where the player falls into water: two frames over the water's tiles, then gone.</summary>
public static class SplashTemplate
{
    public const string Name = PlayerSinking.SplashName;

    /// <summary>Over the water's tiles (order 20), which hide the sinking player.</summary>
    public const int SpriteOrder = 25;

    public const float FramesPerSecond = 6f;

    public static ObjectTemplate Create(SpriteLibrary sprites)
    {
        var animator = new AnimatorDefinition(Name)
            .AddState("spray", sprites.Clip("splash", FramesPerSecond, false, "level_splash_0", "level_splash_1"));
        return new ObjectTemplate(Name, obj =>
        {
            obj.Add(new SpriteRenderer { Order = SpriteOrder });
            obj.Add(new AnimationController { Definition = animator });
            obj.Add(new SplashScript());
        });
    }
}
